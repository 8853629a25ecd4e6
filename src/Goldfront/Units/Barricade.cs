using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Physics2D;
using Goldfront.Engine.Rendering;
using Goldfront.Presentation;
using Goldfront.Presentation.HealthBars;
using Goldfront.Presentation.Visuals;
using Goldfront.Presentation.Sound;

namespace Goldfront.Units;

/// <summary>
/// A destructible obstacle in the middle of the battlefield that belongs to no army: units cannot walk through it,
/// blows and blasts can break it, and no status touches it. Its bar stays up for as long as it is damaged.
/// </summary>
public class Barricade : Unit
{
    private const float HEALTH_BAR_ABOVE_PICTURE = 2.5f;
    private const float HEALTH_BAR_SCALE = 0.6f;
    private const float BAR_EASE = 0.1f;
    private const int DEBRIS_BURSTS = 50;

    // Template value.
    public Renderer? renderer;

    public Barricade()
    {
        type = Type.BARRICADE;
        prefabType = Type.BARRICADE;
    }

    /// <summary>Set-up at each spawn; the battle passes no army.</summary>
    public override void Init(Team? team)
    {
        ai = new BarricadeAi(this);
        this.team = team;
        Enabled = true;
        type = Type.BARRICADE;
        health = maxHealth;
        // The whole picture draws at the barricade's depth; its main renderer follows it.
        Game.SetRenderLayer(GameObject, Transform.Position.Y);
        if (renderer != null)
        {
            renderer.Enabled = true;
            renderer.GameObject.SetActive(true);
            Game.SetRenderLayer(renderer.GameObject, GameObject);
        }
        if (healthBar == null)
            CreateHealthBar();
        if (healthBar != null)
        {
            Game.SetRenderLayer(healthBar.GameObject, Transform.Position.Y - 1f);
            healthBar.SetColour(false);
        }
    }

    public override void CreateHealthBar()
    {
        var bar = HealthBar.Create(this, 0f);
        var top = renderer != null ? RendererBounds.Measure(renderer)?.Max.Y ?? Transform.Position.Y : Transform.Position.Y;
        var collider = GetComponentInChildren<Collider2D>(includeInactive: true);
        bar.Transform.Position = new Vector3(collider?.Bounds.Center.X ?? Transform.Position.X, top + HEALTH_BAR_ABOVE_PICTURE, 0f);
        bar.Transform.LocalScale = Vector3.One * (Statue.FULL_SIZE_BAR_SCALE * HEALTH_BAR_SCALE);
        healthBar = bar;
        bar.Hide();
    }

    /// <summary>A barricade does nothing of its own in the physics step.</summary>
    protected override void FixedUpdate()
    {
    }

    /// <summary>The bar shows from the frame after the first damage and eases toward the health left.</summary>
    protected override void Update()
    {
        var bar = healthBar;
        if (bar == null)
            return;
        if (health <= 0f)
            bar.Hide();
        else if (health == maxHealth)
            bar.SetBarAmount(1f, BAR_EASE);
        else if (!bar.IsShown)
            bar.Show();
        else
            bar.SetBarAmount(health / maxHealth, BAR_EASE);
    }

    public override void Poison(int amount)
    {
    }

    public override void Freeze()
    {
    }

    public override void Slow()
    {
    }

    public override void Burn()
    {
    }

    /// <summary>Breaks apart: out of the battle at once, back to its pool, and a shower of stone chips.</summary>
    public override void Kill(bool isHeadShot, int dir, bool isSpearHeadShot)
    {
        Game.instance?.barricades.Remove(this);
        healthBar?.Hide();
        GameObject.SetActive(false);
        var x = Transform.Position.X;
        SoundManager.PlayRandomSound("BarricadeDestroy", Transform.Position, 1f, false, 128, SoundManager.MIXER_GROUP.DEFAULT);
        // The chip emitter belongs to the battle scene and may be missing.
        var chips = StoneParticleSystem.instance?.particleSystem;
        if (chips == null)
            return;
        var random = Runtime.Random;
        var middle = Game.BATTLEFIELD_BOTTOM + (Game.BATTLEFIELD_TOP - Game.BATTLEFIELD_BOTTOM) * 0.5f;
        for (var i = 0; i < DEBRIS_BURSTS; i++)
        {
            var r1 = random.Value;
            var r2 = random.Value;
            chips.Transform.Position = new Vector3(x - 0.5f + r1, middle, -0.5f - 6f * r2);
            chips.Emit(random.Range(1, 3));
        }
    }
}
