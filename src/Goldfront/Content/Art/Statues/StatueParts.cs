using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;
using Goldfront.Engine.Particles;
using Goldfront.Units;

namespace Goldfront.Content.Art.Statues;

/// <summary>
/// What a statue's look is made of, for the statue component to take up: the picture of the statue itself, the turret
/// (hidden until the turret spell shows it; its animator's trigger "Fire" shoots), and for the main statue the three
/// income crowns and one sash per skin style, all hidden at first. The giant statue also has its break animator
/// (trigger "BreakApart") and the emitter of its explosion, both inactive until the statue breaks.
/// </summary>
public sealed record StatueParts(
    VectorPicture Renderer,
    GameObject Turret,
    Animator TurretAnimator,
    IReadOnlyList<GameObject> Crowns,
    IReadOnlyList<MainStatue.SashSkin> Sashes,
    Animator? BreakAnimator,
    ParticleEmitter? Explosion,
    float Height);
