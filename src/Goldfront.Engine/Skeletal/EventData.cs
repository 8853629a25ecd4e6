namespace Goldfront.Engine.Skeletal;

/// <summary>A named event a rig's animations can raise ("Hit", "Mine", "Sound"), with the values a key leaves out.</summary>
public sealed class EventData
{
    internal EventData(string name, int intValue, float floatValue, string? stringValue)
    {
        Name = name;
        Int = intValue;
        Float = floatValue;
        String = stringValue;
    }

    public string Name { get; }

    public int Int { get; }

    public float Float { get; }

    public string? String { get; }

    public override string ToString() => Name;
}
