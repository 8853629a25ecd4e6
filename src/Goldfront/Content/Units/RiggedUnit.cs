using System.Numerics;
using Goldfront.Content.Rigs;
using Goldfront.Engine.Core;
using Goldfront.Engine.Physics2D;
using Goldfront.Engine.Skeletal;
using Goldfront.Units;

namespace Goldfront.Content.Units;

/// <summary>
/// A unit object on its kind's rig: the unit on a 2D body with a box collider (which places the health bar and only
/// serves the spawn frame), a "HitBox" child that projectiles strike, and the skeleton with its renderer on the child
/// "Skeleton". The unit's animation lists and army skins come from the rig's looks.
/// </summary>
public static class RiggedUnit
{
    public const string SKELETON = "Skeleton";
    public const string HIT_BOX = "HitBox";

    private const float BODY_WIDTH = 0.6f;

    public static GameObject Build<T>(Runtime runtime, string name, Unit.Type kind, Action<T, UnitLooks>? configure = null)
        where T : Unit, new()
    {
        var looks = RigCatalogue.Looks(kind);
        var obj = runtime.CreateObject(name);
        var unit = obj.AddComponent<T>();
        var body = obj.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.FreezeRotation = true;
        var size = new Vector2(BODY_WIDTH, looks.Height);
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = new Vector2(0f, looks.Height / 2f);
        // Projectiles take the unit from the parent of what they touch, so the box they strike sits on a child.
        var hitBox = runtime.CreateObject(HIT_BOX, obj.Transform).AddComponent<BoxCollider2D>();
        hitBox.Size = size;
        hitBox.Offset = box.Offset;
        var skeleton = runtime.CreateObject(SKELETON, obj.Transform);
        skeleton.AddComponent(new SkeletonAnimation(RigCatalogue.For(kind), RigCatalogue.MixesFor(kind)));
        skeleton.AddComponent<SkeletonRenderer>();
        unit.type = kind;
        unit.prefabType = kind;
        ApplyLooks(unit, looks);
        configure?.Invoke(unit, looks);
        return obj;
    }

    private static void ApplyLooks(Unit unit, UnitLooks looks)
    {
        unit.skin = looks.Skin;
        unit.enemySkin = looks.EnemySkin;
        unit.runAnimations = [.. looks.RunAnimations];
        unit.runWhileBlockingAnimations = [.. looks.RunWhileBlockingAnimations];
        unit.standAnimations = [.. looks.StandAnimations];
        unit.standWhileBlockingAnimations = [.. looks.StandWhileBlockingAnimations];
        unit.attackAnimations = [.. looks.AttackAnimations];
        unit.attackAnimationsSecondLine = [.. looks.AttackAnimationsSecondLine];
        unit.attackWhileBlockingAnimations = [.. looks.AttackWhileBlockingAnimations];
        unit.deathAnimations = [.. looks.DeathAnimations];
        unit.blockAnimations = [.. looks.BlockAnimations];
        unit.idleAnimations = [.. looks.IdleAnimations];
        unit.fallAnimations = [.. looks.FallAnimations];
        unit.cheeringAnimations = [.. looks.CheeringAnimations];
        unit.neutralAnimationAfterBlocking = looks.NeutralAnimationAfterBlocking;
        unit.headShotDeathAnimations = [.. looks.HeadShotDeathAnimations];
        unit.headShotFrontDeathAnimation = looks.HeadShotFrontDeathAnimation;
        unit.headShotSpearDeathAnimations = [.. looks.HeadShotSpearDeathAnimations];
        unit.headShotSpearFrontDeathAnimation = looks.HeadShotSpearFrontDeathAnimation;
        unit.unitSelectedAnimation = looks.UnitSelectedAnimation;
    }
}
