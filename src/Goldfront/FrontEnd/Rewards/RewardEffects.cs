/*
 * Registers a builder for each of three templates and points two hooks of PlayerDataHooks at the
 * effects' Show methods. A call of the item hook reaches ItemRewardEffect.Show, which loads the
 * template by name, copies it, switches the copy on and hands it the item. Register has to run
 * before that: without the template Show logs an error and returns null. Both effect builders
 * share one canvas order and leave their object inactive, while the toast gets neither treatment
 * here.
 */
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.UI;
using Goldfront.PlayerData;

namespace Goldfront.FrontEnd.Rewards;

/// <summary>
/// The reward effects' templates ("Effects/GemRewardEffect", "Effects/ItemRewardEffect" and the toast
/// "Prefab/FlytextPerfab"), and the stores' hooks that start them.
/// </summary>
public static class RewardEffects
{
    /// <summary>Above every screen but the loading overlay.</summary>
    public const int EFFECT_CANVAS_ORDER = 900;

    public static void Register(Runtime runtime)
    {
        var resources = runtime.Resources;
        resources.Register(GemRewardEffect.TEMPLATE, BuildGemEffect);
        resources.Register(ItemRewardEffect.TEMPLATE, BuildItemEffect);
        resources.Register(GPerfabTools.FLY_TEXT_TEMPLATE, BuildFlyText);
        PlayerDataHooks.GemRewardEffect = static (start, end, origin) => GemRewardEffect.Show(start, end, origin);
        // Plain assignment, so registering again replaces the hook instead of adding a second
        // call. The lambda captures nothing: Show uses Runtime.Current at the time of the call,
        // not the runtime passed to Register.
        PlayerDataHooks.ItemRewardEffect = static (item, delay, bought) => ItemRewardEffect.Show(item, delay, bought);
    }

    // The effect templates are made inactive, so the copies the battle's effect pools keep never wake; Show wakes one.
    private static GameObject BuildGemEffect(Runtime runtime)
    {
        var canvas = UiObjects.CreateCanvas(runtime, "GemRewardEffect", sortingOrder: EFFECT_CANVAS_ORDER);
        // The canvas lies over the other screens, so it must let the pointer through to them while
        // icons fly.
        canvas.ReceivesPointer = false;
        var effect = canvas.GameObject.AddComponent<GemRewardEffect>();
        effect.gemParent = canvas.RectTransform;
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    private static GameObject BuildItemEffect(Runtime runtime)
    {
        var canvas = UiObjects.CreateCanvas(runtime, "ItemRewardEffect", sortingOrder: EFFECT_CANVAS_ORDER);
        canvas.ReceivesPointer = false;
        var effect = canvas.GameObject.AddComponent<ItemRewardEffect>();
        var icon = RewardIcons.Icon(canvas.RectTransform, "Image", 64f,
            (list, m, rect, color) => RewardIcons.DrawItem(list, m, rect, color, effect.item));
        icon.RaycastTarget = false;
        // Update returns at once while image is null, so without this link the effect would
        // neither fly nor destroy itself.
        effect.image = icon;
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    private static GameObject BuildFlyText(Runtime runtime)
    {
        var obj = runtime.CreateObject("FlytextPerfab");
        var background = obj.AddComponent(new Image { Color = ScreenStyle.Dusk with { A = 0.9f }, Shape = ImageShape.RoundedRectangle });
        background.CornerRadius = 18f;
        background.RaycastTarget = false;
        background.RectTransform.SetSize(420f, 64f);
        var text = ScreenStyle.Label(background.RectTransform, "Text", "", 28f, Color.White);
        text.Bold = true;
        // Leaves the text 396 by 56 of the background's 420 by 64; BestFit then sizes a longer
        // message to that space.
        text.RectTransform.Stretch(12f, 4f, 12f, 4f);
        text.BestFit = true;
        var toast = obj.AddComponent<FlyText>();
        toast.t = text;
        toast.rootbg = background;
        return obj;
    }
}
