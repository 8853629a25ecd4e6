namespace Goldfront.Engine.Storage;

/// <summary>One stored preference: its kind and the value of that kind.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string Text)
{
    public static PreferenceValue OfInt(int value) => new(PreferenceKind.Int, value, 0f, "");

    public static PreferenceValue OfFloat(float value) => new(PreferenceKind.Float, 0, value, "");

    public static PreferenceValue OfString(string value) => new(PreferenceKind.String, 0, 0f, value);

    /// <summary>Floats compare by their bits, so NaN equals NaN and -0 differs from 0: a rewrite happens only when the file would change.</summary>
    public bool SameAs(PreferenceValue other) =>
        Kind == other.Kind && Kind switch
        {
            PreferenceKind.Int => Int == other.Int,
            PreferenceKind.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
            _ => string.Equals(Text, other.Text, StringComparison.Ordinal),
        };
}
