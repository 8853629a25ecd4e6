using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;

namespace Goldfront.FrontEnd.Rewards;

/// <summary>Small floating messages that screens raise over their own objects.</summary>
public static class GPerfabTools
{
    public const string FLY_TEXT_TEMPLATE = "Prefab/FlytextPerfab";

    /// <summary>A toast under <paramref name="parenttransform"/> showing <paramref name="content"/>; null (logged) without
    /// its template.</summary>
    public static GameObject? AddFlyText(Transform parenttransform, string content, int mode)
    {
        var runtime = parenttransform.GameObject.Runtime;
        var template = runtime.Resources.TryLoad(FLY_TEXT_TEMPLATE);
        if (template == null)
        {
            Log.Error($"The template \"{FLY_TEXT_TEMPLATE}\" is missing; the message \"{content}\" is not shown.");
            return null;
        }
        var toast = runtime.Instantiate(template, parenttransform.Position, 0f, parenttransform);
        var text = toast.GetComponentInChildren<FlyText>(includeInactive: true);
        if (text != null)
        {
            text.content = content;
            text.mode = mode;
        }
        return toast;
    }
}
