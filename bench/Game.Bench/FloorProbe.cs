using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace TinyTrials.Bench;

/// <summary>
/// The child side of the floor under the window figures: a bare raylib window of the game's size
/// and anti-aliasing that clears and swaps, and, when asked, draws that many small cubes a frame
/// with raylib's own material, as many draws as a level made. Prints a row of its frame times, then
/// one of the processor time of its frames (every thread).
/// </summary>
internal static class FloorProbe
{
    public const string RowPrefix = "floor ";

    private const int Warmup = 120;
    private const int Frames = 600;

    public static int Run(int draws, bool antialiasing)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | (antialiasing ? ConfigFlags.Msaa4xHint : 0));
        InitWindow(540, 960, "floor");
        if (!IsWindowReady())
        {
            return 3;
        }
        var cube = GenMeshCube(0.15f, 0.15f, 0.15f);
        var material = LoadMaterialDefault();
        var camera = new Camera3D(new Vector3(0f, 0f, -6f), Vector3.Zero, Vector3.UnitY, 50f, CameraProjection.Perspective);
        var samples = new FrameSamples(Frames);
        var processor = new FrameSamples(Frames);
        long last = 0;
        var processorAtLast = TimeSpan.Zero;
        for (int frame = 0; !samples.Full && !WindowShouldClose(); frame++)
        {
            BeginDrawing();
            ClearBackground(Color.SkyBlue);
            if (draws > 0)
            {
                BeginMode3D(camera);
                for (int i = 0; i < draws; i++)
                {
                    // spread over the view, a grid of 20 across
                    DrawMesh(cube, material, Raymath.MatrixTranslate(((i % 20) - 9.5f) * 0.25f, ((i / 20 % 30) - 15f) * 0.25f, i / 600 * 0.2f));
                }
                EndMode3D();
            }
            EndDrawing();
            long now = Stopwatch.GetTimestamp();
            var used = Environment.CpuUsage.TotalTime;
            if (last != 0 && frame > Warmup)
            {
                samples.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds, 0);
                processor.Add((used - processorAtLast).TotalMilliseconds, 0);
            }
            last = now;
            processorAtLast = used;
        }
        UnloadMesh(cube);
        CloseWindow();
        string name = draws == 0 ? "floor: a bare window, clear and swap" : $"floor: a bare window, {draws} draws";
        Console.Out.WriteLine(RowPrefix + BenchReport.ToJson(samples.TimesOnly(name)));
        var work = processor.TimesOnly(name + ", processor time, every thread") with { Unit = LevelTour.ProcessorUnit };
        Console.Out.WriteLine(RowPrefix + BenchReport.ToJson(work));
        return 0;
    }
}
