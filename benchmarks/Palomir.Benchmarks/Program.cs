using System.Text.Json;

namespace Palomir.Benchmarks;

/// <summary>Prints every figure, and writes them to the JSON file named by its one argument.</summary>
internal static class Program
{
    private static void Main(string[] args)
    {
        var scratch = Directory.CreateTempSubdirectory("palomir-");
        var values = new Dictionary<string, double>();
        Console.WriteLine($"{"figure",-24}{"value",8}{"limit",8}");
        foreach (var figure in ListBenchmark.Run(WindowedProgram.Measure("Palomir.BareWindow"), scratch.FullName))
        {
            Console.WriteLine(figure);
            values[figure.Key] = Math.Round(figure.Value, 3);
        }

        File.WriteAllText(args[0], JsonSerializer.Serialize(values, new JsonSerializerOptions { WriteIndented = true }));
        scratch.Delete(recursive: true);
    }
}
