using System.Globalization;

namespace Goldfront.Bench;

/// <summary>Prints one figure in the form scripts compare across runs: `metric name value unit`.</summary>
public static class Metric
{
    public static void Report(string name, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"metric {name} {value:0.###} {unit}"));
}
