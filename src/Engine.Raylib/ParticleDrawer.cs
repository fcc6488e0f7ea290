using System.Numerics;
using TinyTrials.Engine.Rendering;
using RlColor = Raylib_cs.Color;

namespace TinyTrials.Engine.Raylib;

/// <summary>Draws particles: soft round quads facing the camera, or small cubes shaded by the world's light.</summary>
internal sealed class ParticleDrawer
{
    private static readonly Vector3[] FaceNormals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
    /// <summary>
    /// Index f here belongs to FaceNormals[f]. The values start at 0, which would draw black cubes.
    /// </summary>
    private readonly float[] faceShade = new float[6];

    /// <summary>Works out once per camera how bright each face of a cube is under the world's lights.</summary>
    public void SetLighting(RenderWorld world)
    {
        var ambient = world.AmbientLight;
        float baseLight = (ambient.R + ambient.G + ambient.B) / 3f;
        for (int f = 0; f < FaceNormals.Length; f++)
        {
            float light = baseLight;
            for (int i = 0; i < world.Lights.Count; i++)
            {
                var l = world.Lights[i];
                // Forward is negated to point back towards the light, and faces turned away count
                // as 0 instead of darkening. With a base of 0.2 and a light of intensity 0.5
                // pointing straight down, the top face gets 0.7 and the sides stay at 0.2.
                light += MathF.Max(0f, Vector3.Dot(FaceNormals[f], -l.Transform.Forward)) * l.Intensity;
            }
            faceShade[f] = MathF.Min(light, 1f);
        }
    }

    public void Draw(ParticleSystem system, Camera camera, uint roundTexture, uint whiteTexture)
    {
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var eye = camera.Transform.Position;
        var tint = system.SharedMaterial?.Color ?? Rendering.Color.White;
        var particles = system.Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var center = system.ToWorld(p.Position);
            float size = system.SizeOf(p);
            var color = system.ColorOf(p) * tint;
            if (system.Shape == ParticleShape.Cube)
            {
                DrawCube(center, size, color, eye, whiteTexture);
            }
            else if (system.Shape == ParticleShape.Paper)
            {
                DrawPaper(p, center, size, color, eye, whiteTexture);
            }
            else
            {
                var c = color.ToRaylib();
                QuadBatch.Quad(roundTexture, QuadBatch.Corners.Facing(center, right, up, size), c, c, QuadBatch.WholeTexture);
            }
        }
    }

    /// <summary>
    /// A strip turning about an axis of its own: the axis and the pace come from the particle's own
    /// random start values, so each piece tumbles its own way, steadily, however the pool is packed.
    /// </summary>
    private static void DrawPaper(in Particle p, Vector3 center, float size, Rendering.Color color, Vector3 eye, uint whiteTexture)
    {
        float seed = Fraction((p.StartSize * 9137.1f) + (p.Lifetime * 5171.3f));
        float seed2 = Fraction(seed * 77.7f);
        var axis = Vector3.Normalize(new Vector3(seed - 0.5f, 0.35f, seed2 - 0.5f));
        var spin = Quaternion.CreateFromAxisAngle(axis, (p.Age * (7f + (6f * seed2))) + (seed * 6.283f));
        var right = Vector3.Transform(Vector3.UnitX, spin);
        var up = Vector3.Transform(Vector3.UnitZ, spin) * 0.55f;
        // face-on to the eye it shines, edge-on it darkens: the flutter that makes paper read as paper
        var normal = Vector3.Cross(right, up);
        float facing = MathF.Abs(Vector3.Dot(Vector3.Normalize(normal), Vector3.Normalize(eye - center)));
        float shade = 0.55f + (0.45f * facing);
        var c = new RlColor(RaylibConvert.ToByte(color.R * shade), RaylibConvert.ToByte(color.G * shade), RaylibConvert.ToByte(color.B * shade), RaylibConvert.ToByte(color.A));
        QuadBatch.Quad(whiteTexture, QuadBatch.Corners.Facing(center, right, up, size), c, c, QuadBatch.WholeTexture);
    }

    private static float Fraction(float x) => x - MathF.Floor(x);

    private void DrawCube(Vector3 center, float size, Rendering.Color color, Vector3 eye, uint whiteTexture)
    {
        float h = size * 0.5f;
        for (int f = 0; f < FaceNormals.Length; f++)
        {
            var n = FaceNormals[f];
            // Opposite normals give opposite signs, so at most three faces pass. The scene
            // renderer turns backface culling off for batched quads, so this test is what drops
            // the far faces.
            if (Vector3.Dot(n, eye - center) <= 0f)
            {
                continue;
            }
            // The helper axis must not be parallel to the normal, or the cross product is zero and
            // the face collapses to a line. For n = UnitY it is UnitZ, which gives right = UnitX.
            var up = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var right = Vector3.Cross(n, up);
            var shade = faceShade[f];
            var c = new RlColor(RaylibConvert.ToByte(color.R * shade), RaylibConvert.ToByte(color.G * shade), RaylibConvert.ToByte(color.B * shade), RaylibConvert.ToByte(color.A));
            QuadBatch.Quad(whiteTexture, QuadBatch.Corners.Facing(center + (n * h), right, up, size), c, c, QuadBatch.WholeTexture);
        }
    }
}
