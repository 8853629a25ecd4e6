namespace Goldfront.Engine.Storage;

/// <summary>What a preference holds; written into the file so an int never comes back as a float.</summary>
internal enum PreferenceKind
{
    Int,
    Float,
    String,
}
