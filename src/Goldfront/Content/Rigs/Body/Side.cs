namespace Goldfront.Content.Rigs.Body;

/// <summary>A side of a figure seen facing right: near is toward the viewer.</summary>
internal enum Side
{
    Near,
    Far,
}
