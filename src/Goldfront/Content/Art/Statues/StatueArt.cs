using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Particles;
using Goldfront.Units;

namespace Goldfront.Content.Art.Statues;

/// <summary>
/// The statues of the armies by the names the levels give them, carved in stone on a pedestal, with the army's accent
/// colour: "MainStatue" (the crowned king, with crown and sash places), "DurazaraStatue" (an archer),
/// "ZedovidadeStatue" (a swordsman), "SwordsStatue" (crossed swords in a cairn), "DaruroriStatue" (a spearman),
/// "ZuzezediStatue" (a caster), "NoMansLandStatue" (a broken ruin) and "GiantStatue" (the giant, which can break).
/// Every statue has a hidden turret above it. The statue stands on its object's position, facing right.
/// </summary>
public static class StatueArt
{
    public const string MAIN = "MainStatue";
    public const string DURAZARA = "DurazaraStatue";
    public const string ZEDOVIDADE = "ZedovidadeStatue";
    public const string SWORDS = "SwordsStatue";
    public const string DARURORI = "DaruroriStatue";
    public const string ZUZEZEDI = "ZuzezediStatue";
    public const string NO_MANS_LAND = "NoMansLandStatue";
    public const string GIANT = "GiantStatue";
    public const string MESH = "Mesh";

    public static readonly string[] All = [MAIN, DURAZARA, ZEDOVIDADE, SWORDS, DARURORI, ZUZEZEDI, NO_MANS_LAND, GIANT];

    /// <summary>Paints the statue named <paramref name="name"/> under <paramref name="root"/>.</summary>
    public static StatueParts Build(GameObject root, string name)
    {
        var style = Style(name);
        var mesh = ArtObjects.Picture(root, MESH, Vector3.Zero);
        StonePainter.Pedestal(mesh, style, name == GIANT ? 3f : 2.5f);
        Vector2? orb = null;
        var figure = name switch
        {
            MAIN => StatueFigures.King(mesh, style),
            DURAZARA => StatueFigures.Archer(mesh, style),
            ZEDOVIDADE => StatueFigures.Swordsman(mesh, style),
            SWORDS => StatueFigures.CrossedSwords(mesh, style),
            DARURORI => StatueFigures.Spearman(mesh, style),
            ZUZEZEDI => Caster(mesh, style, out orb),
            NO_MANS_LAND => StatueFigures.Ruin(mesh, style, Color.FromHex("#5d7a3e") with { A = 0.85f }),
            _ => StatueFigures.Giant(mesh, style),
        };
        if (orb is { } at)
        {
            var glow = ArtObjects.Sprite(root, "OrbGlow", new Vector3(at, -0.01f), ArtTextures.Glow, new Vector2(1.2f));
            glow.Color = style.Accent with { A = 0.7f };
        }

        Animator? breakAnimator = null;
        ParticleEmitter? explosion = null;
        if (name == GIANT)
            (breakAnimator, explosion) = GiantStatueBreak.Build(root, style);

        GameObject[] crowns = [];
        MainStatue.SashSkin[] sashes = [];
        if (name == MAIN)
        {
            crowns = CrownArt.Build(root, figure.HeadTop);
            sashes = SashArt.Build(root, figure.Shoulder, figure.Hip);
        }
        var (turret, turretAnimator) = TurretArt.Build(root, new Vector3(figure.HeadTop + new Vector2(-0.45f, 0.75f), -0.06f), style);
        return new StatueParts(mesh, turret, turretAnimator, crowns, sashes, breakAnimator, explosion, figure.Height);
    }

    private static StatueFigures.Figure Caster(VectorPicture mesh, StoneStyle style, out Vector2? orb)
    {
        var figure = StatueFigures.Caster(mesh, style, out var at);
        orb = at;
        return figure;
    }

    public static StoneStyle Style(string name) => name switch
    {
        MAIN => StoneStyle.Of(Color.FromHex("#c3c6cc"), Color.FromHex("#e8b93a")),
        DURAZARA => StoneStyle.Of(Color.FromHex("#b5ad9c"), Color.FromHex("#5e9b4c")),
        ZEDOVIDADE => StoneStyle.Of(Color.FromHex("#b9a99b"), Color.FromHex("#c7463b")),
        SWORDS => StoneStyle.Of(Color.FromHex("#a8a39d"), Color.FromHex("#7f93a8")),
        DARURORI => StoneStyle.Of(Color.FromHex("#aa9f92"), Color.FromHex("#c58a2e")),
        ZUZEZEDI => StoneStyle.Of(Color.FromHex("#a79fb2"), Color.FromHex("#8a5bc4")),
        NO_MANS_LAND => StoneStyle.Of(Color.FromHex("#8f8a84"), Color.FromHex("#6b5a4a")),
        _ => StoneStyle.Of(Color.FromHex("#8e8079"), Color.FromHex("#d2452a")),
    };
}
