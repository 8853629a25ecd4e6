/*
 * Supplies the builders for four gold effects and registers them by path. Register only stores the
 * builders; the registry calls one later with the runtime, and it returns the root of a finished
 * template. Each builder begins with EffectKit.Root, which sets how long the object stays shown,
 * and then hangs pictures, flashes and emitters on that root. Their clips and particles have to
 * end within the root's time, or they are cut off in view. Both income effects share the Income
 * method, and the gold shades are shared between the coin and the drop-off.
 */
using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Particles;
using Goldfront.Engine.Resources;

namespace Goldfront.Content.Effects;

/// <summary>
/// The looks of gold: the rising "+N" over the player's statue (and its sash bonus), the sparks of a pickaxe on the
/// rock, and the coins that jump when a miner empties his bag at the wall.
/// </summary>
public static class EconomyEffects
{
    private static readonly Color Gold = Color.FromHex("#f2c230");
    private static readonly Color GoldLight = Color.FromHex("#fff0a0");
    private static readonly Color GoldDark = Color.FromHex("#9a6e0e");

    public static void Register(ResourceRegistry resources)
    {
        // The lambda is needed because Income takes a name and a flag besides the runtime; the
        // flag alone decides text colour and ribbons.
        resources.Register(EffectNames.Path(EffectNames.GOLD_INCOME), runtime => Income(runtime, EffectNames.GOLD_INCOME, false));
        resources.Register(EffectNames.Path(EffectNames.GOLD_INCOME_SASH), runtime => Income(runtime, EffectNames.GOLD_INCOME_SASH, true));
        resources.Register(EffectNames.Path(EffectNames.MINE_SPARK), MineSpark);
        resources.Register(EffectNames.Path(EffectNames.GOLD_DROP_OFF), GoldDropOff);
    }

    /// <summary>"+N" in gold beside a coin; the sash's bonus wears a ribbon of violet and a paler gold.</summary>
    private static GameObject Income(Runtime runtime, string name, bool sash)
    {
        // The root outlasts the 1.35 s rise by 0.1 s, so the text has already faded to nothing
        // when the object is hidden.
        var root = EffectKit.Root(runtime, name, 1.45f);
        var text = EffectKit.FloatingText(root, sash ? Color.FromHex("#ffe9a8") : Color.FromHex("#ffd84a"), 0.36f, 0.95f, 1.35f, out var holder);
        // Left alignment keeps the first character in place however many digits follow. The coin's
        // right edge is at -0.3 + 0.16 = -0.14 and the text starts at -0.08, which leaves a gap of
        // 0.06.
        text.Alignment = Engine.Rendering.TextAlignment.Left;
        text.Transform.LocalPosition = new Vector3(-0.08f, 0f, 0f);
        // The coin must be a direct child of the holder: it then rises and scales with the text,
        // and EffectKit's fade reaches only direct children.
        var coin = ArtObjects.Picture(holder, "Coin", new Vector3(-0.3f, 0f, 0f), ArtObjects.EFFECTS);
        // The ribbons are drawn before the coin so that its discs cover their upper ends. Their
        // tails reach down to -0.3 while the coin ends at -0.16.
        if (sash)
        {
            coin.Fill([new Vector2(-0.2f, -0.05f), new Vector2(-0.05f, -0.3f), new Vector2(0.02f, -0.22f), new Vector2(-0.1f, 0.02f)], Color.FromHex("#8a4fc4"));
            coin.Fill([new Vector2(0.2f, -0.05f), new Vector2(0.05f, -0.3f), new Vector2(-0.02f, -0.22f), new Vector2(0.1f, 0.02f)], Color.FromHex("#6a36a0"));
        }
        coin.Circle(Vector2.Zero, 0.16f, GoldDark, 24);
        coin.Circle(new Vector2(-0.01f, 0.01f), 0.135f, Gold, 24);
        coin.Circle(new Vector2(-0.01f, 0.01f), 0.09f, GoldDark with { A = 0.45f }, 20);
        coin.Fill(Outline.Star(new Vector2(-0.01f, 0.01f), 0.07f, 0.03f), GoldLight);
        return root;
    }

    private static GameObject MineSpark(Runtime runtime)
    {
        var root = EffectKit.Root(runtime, EffectNames.MINE_SPARK, 0.6f);
        // With a null name the emitter sits on the root itself, so the chips below get a child of
        // their own.
        EffectKit.Emitter(root, null, Vector3.Zero, new Spray
        {
            Burst = 11, Capacity = 16, LifeMin = 0.2f, LifeMax = 0.45f, SpeedMin = 2f, SpeedMax = 4.2f, Direction = 90f, Spread = 170f,
            Gravity = new Vector2(0f, -9f), SizeMin = 0.035f, SizeMax = 0.06f, EndSize = 0.4f, Start = Color.FromHex("#fffbe0"),
            End = Color.FromHex("#ffb020") with { A = 0.3f }, Shape = ParticleShape.Square, Spin = 500f,
        }, ArtObjects.STAGE);
        var flash = EffectKit.Popping(root, "Flash", new Vector3(0f, 0f, -0.01f), 0.05f, 0.06f, 0.18f, ArtObjects.EFFECTS, 0.5f);
        flash.Fill(Outline.Star(Vector2.Zero, 0.3f, 0.05f, 4, 20f), Color.FromHex("#fff6c0"));
        flash.Circle(Vector2.Zero, 0.07f, Color.White, 10);
        EffectKit.Emitter(root, "Chips", Vector3.Zero, new Spray
        {
            Burst = 4, Capacity = 6, LifeMin = 0.3f, LifeMax = 0.5f, SpeedMin = 1.2f, SpeedMax = 2.4f, Direction = 90f, Spread = 140f,
            Gravity = new Vector2(0f, -10f), SizeMin = 0.05f, SizeMax = 0.08f, Start = Color.FromHex("#8d8a86"), End = Color.FromHex("#5f5c59"),
            Shape = ParticleShape.Square, Spin = 400f,
        }, ArtObjects.STAGE);
        return root;
    }

    private static GameObject GoldDropOff(Runtime runtime)
    {
        var root = EffectKit.Root(runtime, EffectNames.GOLD_DROP_OFF, 1f);
        EffectKit.Emitter(root, null, Vector3.Zero, new Spray
        {
            Burst = 10, Capacity = 14, LifeMin = 0.55f, LifeMax = 0.85f, SpeedMin = 2f, SpeedMax = 3.6f, Direction = 90f, Spread = 80f,
            Gravity = new Vector2(0f, -9f), SizeMin = 0.07f, SizeMax = 0.11f, EndSize = 0.8f, Start = GoldLight, End = Gold,
        }, ArtObjects.STAGE);
        var glint = EffectKit.Popping(root, "Glint", new Vector3(0f, 0.25f, -0.01f), 0.1f, 0.25f, 0.6f, ArtObjects.EFFECTS, 0.2f);
        glint.Fill(Outline.Star(Vector2.Zero, 0.32f, 0.05f, 4), GoldLight);
        glint.Fill(Outline.Star(Vector2.Zero, 0.18f, 0.04f, 4, 45f), Color.White);
        // The shine lies at depth 0.01, behind the glint at -0.01, and swells to 1.1 * 1.2 = 1.32
        // while it fades.
        EffectKit.Flash(root, "Shine", new Vector3(0f, 0.2f, 0.01f), 1.1f, Gold with { A = 0.6f }, 0.5f);
        return root;
    }
}
