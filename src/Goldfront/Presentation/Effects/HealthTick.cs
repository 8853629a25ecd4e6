using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Presentation.Effects;

/// <summary>
/// A floating number or word rising from a unit: thrown sideways and up, falling back under its own gravity (healing
/// drifts without falling) and fading at the end of its life.
/// </summary>
public sealed class HealthTick : Component
{
    public enum DisplayType
    {
        NORMAL = 0,
        FIRE = 1,
        POISON = 2,
        CRIT = 3,
        HEALING = 4,
    }

    public const float TOWARD_VIEWER = 5f;

    public float initialUpSpeed = 2.5f;
    public float gravity = 6f;
    public float lifetime = 0.9f;
    public WorldText? text;
    public DisplayType displayType;
    public Vector3 velocity;
    public float elapsedTime;

    public static readonly Color HealingColor = new(0.35f, 0.95f, 0.35f);

    /// <summary>Shows the message at the position, coloured by its kind, thrown toward the direction.</summary>
    public void init(int direction, Vector3 position, string message, DisplayType dT)
    {
        displayType = dT;
        elapsedTime = 0f;
        Transform.Position = position with { Z = position.Z - TOWARD_VIEWER };
        var random = Runtime.Random;
        var u = random.Value;
        var v = random.Value;
        velocity = new Vector3(u * 1.5f * direction, initialUpSpeed + v, 0f) * 0.8f;
        if (text == null)
            return;
        text.Text = message;
        text.Color = ColorOf(dT);
    }

    public static Color ColorOf(DisplayType type) => type switch
    {
        DisplayType.FIRE => new Color(1f, 0.647f, 0f),
        DisplayType.POISON => Color.Green,
        DisplayType.CRIT => Color.Yellow,
        DisplayType.HEALING => HealingColor,
        _ => Color.Red,
    };

    protected override void Update()
    {
        var dt = Runtime.Time.FrameDeltaTime;
        elapsedTime += dt;
        if (displayType != DisplayType.HEALING)
            velocity.Y -= gravity * dt;
        Transform.Position += velocity * dt;
        if (text != null)
            text.Alpha = Math.Clamp((lifetime - elapsedTime) / (lifetime * 0.3f), 0f, 1f);
        if (elapsedTime >= lifetime)
            GameObject.SetActive(false);
    }
}
