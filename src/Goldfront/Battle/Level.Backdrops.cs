using System.Collections;
using System.Drawing;
using System.Numerics;
using Goldfront.Engine.Audio;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.Resources;
using Goldfront.Presentation;

namespace Goldfront.Battle;

public partial class Level
{
    public const string BACKGROUND_TAG = "Background";
    public const string MIDDLEGROUND_TAG = "Middleground";
    public const string FOREGROUND_TAG = "Foreground";
    public const string NOT_IN_BOUNDS_TAG = "NotInBounds";

    /// <summary>Background pieces narrower than this do not count toward its width.</summary>
    private const float WIDE_BACKGROUND_PIECE = 10f;

    public Template? backgroundPrefab;
    public Template? middlegroundPrefab;
    public Template? foregroundPrefab;
    public Bounds foregroundBounds;
    public Bounds middlegroundBounds;
    public RectangleF middlegroundMovingArea;
    public GameObject? backgroundObject;
    public GameObject? middlegroundObject;
    public GameObject? foregroundObject;

    private readonly List<Renderer> scratchRenderers = [];

    /// <summary>The battle music when it does not come from the music bundles.</summary>
    public AudioClip? backgroundMusic;

    /// <summary>
    /// Makes the three backdrop layers: the background rides with the camera, the foreground fixes the ends of the
    /// battlefield (the screen edges move to its ends), and the middleground slides between them for parallax.
    /// </summary>
    public virtual void LoadBackground()
    {
        var camera = Runtime.GetSystem<RenderWorld>()?.MainCamera;
        if (backgroundPrefab != null)
        {
            var placeholder = Runtime.FindWithTag(BACKGROUND_TAG);
            var background = MakeLayer(backgroundPrefab, BACKGROUND_TAG);
            if (camera != null)
                background.Transform.SetParent(camera.Transform, worldPositionStays: false);
            var wide = new Bounds(Vector3.Zero, Vector3.Zero);
            foreach (var renderer in Renderers(background))
                if (RendererBounds.Measure(renderer) is { } b && b.Size.X > WIDE_BACKGROUND_PIECE)
                    wide.Encapsulate(b);
            var p = background.Transform.LocalPosition;
            background.Transform.LocalPosition = new Vector3(p.X - 0.5f * wide.Center.X, p.Y, p.Z);
            Runtime.Destroy(placeholder);
            backgroundObject = background;
        }

        if (foregroundPrefab != null)
        {
            var placeholder = Runtime.FindWithTag(FOREGROUND_TAG);
            var foreground = MakeLayer(foregroundPrefab, FOREGROUND_TAG);
            foregroundBounds = new Bounds(Vector3.Zero, Vector3.Zero);
            foreach (var renderer in Renderers(foreground))
                if (renderer.GameObject.Tag != NOT_IN_BOUNDS_TAG && RendererBounds.Measure(renderer) is { } b)
                    foregroundBounds.Encapsulate(b);
            Game.instance?.PlaceScreenEdges(foregroundBounds.Min.X, foregroundBounds.Max.X);
            Runtime.Destroy(placeholder);
            foregroundObject = foreground;
        }

        if (middlegroundPrefab != null)
        {
            var placeholder = Runtime.FindWithTag(MIDDLEGROUND_TAG);
            var middleground = MakeLayer(middlegroundPrefab, MIDDLEGROUND_TAG);
            middlegroundBounds = new Bounds(Vector3.Zero, Vector3.Zero);
            foreach (var renderer in Renderers(middleground))
                if (RendererBounds.Measure(renderer) is { } b)
                    middlegroundBounds.Encapsulate(b);
            Runtime.Destroy(placeholder);
            middlegroundObject = middleground;
        }

        if (middlegroundObject != null && foregroundObject != null)
        {
            // The middleground starts with its left end on the foreground's and slides its extra width as the camera
            // travels the whole foreground.
            var d = foregroundBounds.Min.X - middlegroundBounds.Min.X;
            middlegroundBounds.Center.X += d;
            var p = middlegroundObject.Transform.Position;
            middlegroundObject.Transform.Position = new Vector3(p.X + d, p.Y, p.Z);
            middlegroundMovingArea = new RectangleF(p.X + d - 0.05f, 0f,
                foregroundBounds.Size.X - middlegroundBounds.Size.X + 0.1f, 0f);
        }

        if (Game.instance?.backgroundMusic is { } music)
            Game.instance.StartRoutine(PlayBattleMusic(music));
    }

    /// <summary>
    /// The battle's music: the level's piece from the music bundles (or the level's own clip where bundles are not
    /// used). The bundles finish loading in the background after start-up, so the music begins once its clip is there.
    /// </summary>
    private IEnumerator PlayBattleMusic(AudioSource music)
    {
        AudioClip? clip;
        while ((clip = AssetBundleLoad.UsedAB ? AssetBundleLoad.GetBgMusic(0) : backgroundMusic) == null)
        {
            if (!AssetBundleLoad.UsedAB)
                yield break;
            yield return null;
        }
        music.Clip = clip;
        music.Loop = true;
        music.Play();
    }

    /// <summary>Destroys the three backdrop layers at once.</summary>
    public virtual void DestroyBackground()
    {
        foreach (var tag in (ReadOnlySpan<string>)[BACKGROUND_TAG, MIDDLEGROUND_TAG, FOREGROUND_TAG])
            foreach (var obj in Runtime.FindAllWithTag(tag, includeInactive: true))
                Runtime.Destroy(obj);
    }

    /// <summary>Slides the middleground from its left end to its right end as the camera crosses the foreground.</summary>
    public void UpdateBackgroundParallax()
    {
        if (middlegroundObject == null || foregroundObject == null)
            return;
        var w = Game.ScreenWidth;
        var travel = foregroundBounds.Size.X - w;
        // A foreground no wider than the view leaves nothing to travel: the middleground rests halfway.
        var t = travel > 0f ? Mathf.Clamp01((Game.CameraPosition.X - (foregroundBounds.Min.X + w / 2f)) / travel) : 0.5f;
        var p = middlegroundObject.Transform.Position;
        middlegroundObject.Transform.Position = new Vector3(middlegroundMovingArea.X + t * middlegroundMovingArea.Width, p.Y, p.Z);
    }

    protected override void LateUpdate() => UpdateBackgroundParallax();

    private GameObject MakeLayer(Template template, string tag)
    {
        var layer = Runtime.Instantiate(template);
        layer.Name = tag;
        layer.Tag = tag;
        foreach (var renderer in Renderers(layer))
            renderer.SortingLayerName = "Stage";
        return layer;
    }

    private List<Renderer> Renderers(GameObject root)
    {
        scratchRenderers.Clear();
        root.GetComponentsInChildren(scratchRenderers, includeInactive: true);
        return scratchRenderers;
    }
}
