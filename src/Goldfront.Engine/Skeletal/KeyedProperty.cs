namespace Goldfront.Engine.Skeletal;

/// <summary>Which property of a bone or slot a timeline keys (see <see cref="SetupValue"/>).</summary>
internal enum KeyedProperty
{
    Rotation,
    Translation,
    Scale,
    Colour,
    Attachment,
}
