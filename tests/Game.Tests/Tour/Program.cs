using System.Globalization;

namespace TinyTrials.Game.Tests.Tour;

/// <summary>The test assembly run as a program: <c>tour SEED FILE</c> plays the seeded tour in a fresh process and writes its state dump.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args is not ["tour", var seed, var file])
        {
            Console.Error.WriteLine("usage: Game.Tests tour SEED FILE");
            return 2;
        }
        File.WriteAllText(file, SeededTour.Run(int.Parse(seed, CultureInfo.InvariantCulture)));
        return 0;
    }
}
