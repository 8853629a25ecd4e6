/*
 * Finds the concrete IBenchmark types in this assembly, creates them all and runs the chosen ones
 * in name order. Main returns 1 when no argument matches a name, and 0 once the chosen ones have
 * run. Nothing here catches an exception, so one that escapes a benchmark ends the run.
 */
using System.Reflection;

namespace Goldfront.Bench;

/// <summary>
/// Runs every benchmark, or those named on the command line:
/// dotnet run -c Release --project bench/Goldfront.Bench -- [NAME...]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // CreateInstance needs a public parameterless constructor on each benchmark.
        var all = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .ToList();
        var chosen = args.Length == 0 ? all : all.Where(b => args.Contains(b.Name, StringComparer.OrdinalIgnoreCase)).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"No benchmark named {string.Join(", ", args)}. Known: {string.Join(", ", all.Select(b => b.Name))}");
            return 1;
        }
        Goldfront.Engine.Diagnostics.Log.MinimumLevel = Goldfront.Engine.Diagnostics.LogLevel.Warning;
        foreach (var benchmark in chosen)
        {
            Console.WriteLine($"# {benchmark.Name}");
            benchmark.Run();
        }
        return 0;
    }
}
