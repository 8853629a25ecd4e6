using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Rendering;

namespace Goldfront.Desktop.Showcase;

/// <summary>Scrolls the cloud band's material slowly to the left.</summary>
internal sealed class CloudDrift : Component
{
    private SpriteRenderer? sprite;

    protected override void Awake() => sprite = GetComponent<SpriteRenderer>();

    protected override void Update() =>
        sprite!.TextureOffset = new Vector2(Runtime.Time.Time * 0.02f % 1f, 0f);
}
