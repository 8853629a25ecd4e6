using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.Input;
using Goldfront.Engine.UI;
using Goldfront.PlayerData;
using Goldfront.Presentation;
using Goldfront.Tests.Battle;
using Goldfront.Units;

namespace Goldfront.Tests.Presentation.Hud;

/// <summary>
/// A battle of the real "Game" scene seen through its HUD: the build buttons by kind, the pointer pressed on the
/// interface as a player's mouse would, and save slots set up at a chosen progress before the battle loads.
/// </summary>
internal sealed class HudFixture : IDisposable
{
    public HudFixture(string level = "Level1", bool developer = false, Action? prepare = null, Action<Runtime>? register = null)
    {
        Battle = new BattleFixture(level, runtime =>
        {
            runtime.DeveloperMode = developer;
            register?.Invoke(runtime);
        }, prepare);
    }

    public BattleFixture Battle { get; }

    public Runtime Runtime => Battle.Runtime;

    public Goldfront.Presentation.Hud Hud => Battle.Game.hud!;

    public Team Friendly => Battle.Friendly;

    /// <summary>A campaign slot whose progress has reached the level (levels before it are finished).</summary>
    public static void CampaignAt(int level)
    {
        CampaignData.SetSaveSlot(0);
        CampaignData.Load();
        CampaignData.level = level;
        CampaignData.Save();
    }

    public Button Button(Unit.Type kind) => Hud.unitBuildButtons[Array.IndexOf(Goldfront.Presentation.Hud.BuildOrder, kind)]!;

    public HudUnitButton UnitButton(Unit.Type kind) => Button(kind).GetComponent<HudUnitButton>()!;

    /// <summary>The kinds whose build buttons show, in their order.</summary>
    public Unit.Type[] ShownKinds() =>
        [.. Goldfront.Presentation.Hud.BuildOrder.Where(kind => Button(kind).GameObject.ActiveSelf)];

    /// <summary>Starts the battle as the player does, through the scroll's button.</summary>
    public void StartBattle()
    {
        Battle.StartBattle();
        Battle.Steps(1);
    }

    /// <summary>A left click at the centre of an interface object, one frame down and one frame up.</summary>
    public void Click(Component target) => Battle.Click(Centre(target.GetComponent<RectTransform>()!));

    public void PressBack()
    {
        var input = Runtime.RequireSystem<InputSystem>();
        input.SubmitKey(Key.Escape, true);
        Battle.Steps(1);
        input.SubmitKey(Key.Escape, false);
        Battle.Steps(1);
    }

    public static Vector2 Centre(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        var world = (corners[0] + corners[2]) / 2f;
        return rect.Canvas?.WorldToScreen(world) ?? world;
    }

    public void Dispose()
    {
        CampaignData.TryHeroState = "000000";
        Battle.Dispose();
    }
}
