using System.Text.Json;

namespace Palomir.Benchmarks;

/// <summary>Prints every figure, and writes them to the JSON file named by its one argument.</summary>
internal static class Program
{
    private static void Main(string[] args)
    {
        var values = new Dictionary<string, double>();
        Console.WriteLine($"{"figure",-24}{"value",8}{"limit",8}");
        foreach (var figure in Figures())
        {
            Console.WriteLine(figure);
            values[figure.Key] = Math.Round(figure.Value, 3);
        }

        File.WriteAllText(args[0], JsonSerializer.Serialize(values, new JsonSerializerOptions { WriteIndented = true }));
    }

    private static IEnumerable<Figure> Figures()
    {
        // First, while the heap holds nothing of the other benchmarks that would make the growth look smaller.
        yield return BettingBenchmark.Leak();
        yield return BettingBenchmark.Opening();
        foreach (var figure in ScrollBenchmark.Run())
            yield return figure;
        foreach (var figure in WindowBenchmark.Run())
            yield return figure;
    }
}
