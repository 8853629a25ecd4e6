namespace Goldfront.Bench;

/// <summary>A benchmark the runner finds by reflection; it prints its figures as `metric name value unit` lines.</summary>
public interface IBenchmark
{
    string Name { get; }

    void Run();
}
