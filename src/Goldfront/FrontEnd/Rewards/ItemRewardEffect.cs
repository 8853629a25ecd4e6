using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.UI;
using Goldfront.PlayerData;
using Goldfront.Presentation.Sound;
using Goldfront.Presentation;

namespace Goldfront.FrontEnd.Rewards;

/// <summary>
/// One shop item won or bought, made visible: after its delay the item's icon bursts out and is sucked into the gem
/// counter's landing pad (a bought item twice as fast). The item was granted before. Runs on real time and destroys
/// itself when it lands.
/// </summary>
public class ItemRewardEffect : Component
{
    public const string TEMPLATE = "Effects/ItemRewardEffect";

    public Vector3 itemsLandingPad;
    public UiCustomGraphic? image;
    public ShopData.Item item;
    public Vector3 startPosition;
    public Vector3 startPositionForEase;
    public Vector3 velocity;
    public float t;
    public float delay;
    public bool isForItemBuy;

    /// <summary>Makes the effect from its template and starts it; null when the template is missing.</summary>
    public static ItemRewardEffect? Show(ShopData.Item item, float delay, bool isForItemBuy)
    {
        var runtime = Runtime.Current;
        var template = runtime.Resources.TryLoad(TEMPLATE);
        var effect = template == null ? null : runtime.Instantiate(template).GetComponent<ItemRewardEffect>();
        if (effect == null)
        {
            Log.Error($"The template \"{TEMPLATE}\" is missing; {item} is given without flying.");
            return null;
        }
        effect.GameObject.SetActive(true);
        effect.Init(item, delay, isForItemBuy);
        return effect;
    }

    public void Init(ShopData.Item item, float delay, bool isForItemBuy)
    {
        Log.Info("Init item");
        this.item = item;
        this.isForItemBuy = isForItemBuy;
        itemsLandingPad = ScreenPoints.OfTag(Runtime, GemRewardEffect.GEMS_LANDING_PAD_TAG);

        var direction = ScreenPoints.RandomDirection(Runtime);
        var offset = ScreenPoints.RandomDirection(Runtime);
        var own = image != null ? image.Transform.Position : Transform.Position;
        startPosition = own + offset * 4f;
        velocity = direction * 5f * (Runtime.Random.Value * 100f + 20f);
        startPositionForEase = startPosition + velocity * 0.5f;
        t = 0f;
        this.delay = delay;
        if (image != null)
        {
            image.Transform.Position = startPosition;
            image.Enabled = false;
        }
    }

    protected override void Update()
    {
        var dt = Runtime.Time.UnscaledDeltaTime;
        if (dt > GemRewardEffectGem.LONGEST_FRAME || image == null)
            return;
        if (delay >= 0f)
        {
            delay -= dt;
            if (delay < 0f)
                image.Enabled = true;
            return;
        }
        t += isForItemBuy ? dt * 2f : dt;
        image.Transform.Position = GemRewardEffectGem.FlightPosition(t, startPosition, startPositionForEase, itemsLandingPad);
        if (Vector3.Distance(image.Transform.Position, itemsLandingPad) < 0.5f)
        {
            SoundManager.PlayRandomSound("GemDestroy", image.Transform.Position, 1f, false, 200, SoundManager.MIXER_GROUP.DUCK1);
            Runtime.Destroy(GameObject);
        }
    }
}
