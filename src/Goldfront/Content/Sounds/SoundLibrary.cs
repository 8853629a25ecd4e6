using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Goldfront.Content.Music;
using Goldfront.Content.Sounds.Effects;
using Goldfront.Content.Sounds.Synthesis;
using Goldfront.Engine.Audio;
using Goldfront.Engine.Bundles;

namespace Goldfront.Content.Sounds;

/// <summary>
/// Every clip the game plays, made by the game itself: the sound effects (each sound name with its takes) and the
/// music pieces, filed in the bundles the asset loader opens by name: one per music group ("bgmusica"...) and the
/// sound bundles, whose names contain "audio". A clip is made the first time it is asked for, or ahead of time by
/// <see cref="PrepareAsync"/> on worker threads, and kept; asking for a clip that a worker is making waits for it.
/// </summary>
public sealed class SoundLibrary
{
    /// <summary>Effects and music alike are mono at this rate.</summary>
    public const int SampleRate = AudioClip.LowFrequency;

    private readonly Dictionary<string, Lazy<AudioClip>> clips = new(StringComparer.Ordinal);
    private readonly List<string> clipNames = [];
    private readonly object preparing = new();
    private Task? preparation;

    public SoundLibrary() : this(SoundEffectTable.All, MusicTable.All)
    {
    }

    public SoundLibrary(IReadOnlyList<SoundEffectDefinition> effects, IReadOnlyList<MusicDefinition> music)
    {
        Effects = effects;
        Music = music;
        var bundles = new List<SoundBundle>();
        var byBundle = new Dictionary<string, List<string>>(StringComparer.Ordinal);

        // Music first: the pieces take longest to make, so a preparation starts them first.
        foreach (var piece in music)
        {
            Register(piece.Name, () => AudioClip.FromSamples(piece.Name, piece.Compose(SampleRate), 1, SampleRate));
            File(byBundle, bundles, piece.Group, piece.Name);
        }
        foreach (var effect in effects)
        {
            var names = effect.ClipNames;
            for (var take = 0; take < names.Count; take++)
            {
                var clipName = names[take];
                var index = take;
                Register(clipName, () => MakeEffect(effect, index, clipName));
                File(byBundle, bundles, effect.Bundle, clipName);
            }
        }
        Bundles = bundles;
    }

    public IReadOnlyList<SoundEffectDefinition> Effects { get; }

    public IReadOnlyList<MusicDefinition> Music { get; }

    /// <summary>The music groups in the order of the music table, then the sound bundles.</summary>
    public IReadOnlyList<SoundBundle> Bundles { get; }

    /// <summary>Every clip's name: the music pieces, then each sound's takes.</summary>
    public IReadOnlyList<string> ClipNames => clipNames;

    public bool Contains(string clipName) => clips.ContainsKey(clipName);

    /// <summary>The clip of that name, made now unless it has been made already.</summary>
    /// <exception cref="KeyNotFoundException">No clip has that name.</exception>
    public AudioClip GetClip(string clipName) =>
        clips.TryGetValue(clipName, out var clip) ? clip.Value : throw new KeyNotFoundException($"There is no clip \"{clipName}\".");

    public bool TryGetClip(string clipName, [NotNullWhen(true)] out AudioClip? clip)
    {
        clip = clips.TryGetValue(clipName, out var lazy) ? lazy.Value : null;
        return clip != null;
    }

    /// <summary>Whether the clip is made and kept (a later <see cref="GetClip"/> costs nothing).</summary>
    public bool IsMade(string clipName) => clips.TryGetValue(clipName, out var clip) && clip.IsValueCreated;

    /// <summary>
    /// Starts making every clip on worker threads, music first, and gives the task that ends when all are made.
    /// Calling it again gives the same task. The game calls it at start-up, so no screen waits for its sounds.
    /// </summary>
    public Task PrepareAsync()
    {
        lock (preparing)
        {
            preparation ??= Task.Run(() =>
            {
                var workers = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
                // In order and one at a time, so the longest clips (the music) are the first to start.
                var ordered = Partitioner.Create(clipNames, EnumerablePartitionerOptions.NoBuffering);
                Parallel.ForEach(ordered, workers, name => _ = clips[name].Value);
            });
            return preparation;
        }
    }

    /// <summary>Adds every bundle to the loader's manifest; loading a bundle hands out its clips, making those not made yet.</summary>
    public void AddBundlesTo(BundleManifest manifest)
    {
        foreach (var bundle in Bundles)
        {
            manifest.Add(bundle.Name, contents =>
            {
                for (var i = 0; i < bundle.ClipNames.Count; i++)
                {
                    contents.Add(GetClip(bundle.ClipNames[i]));
                    contents.ReportProgress((i + 1f) / bundle.ClipNames.Count);
                }
            });
        }
    }

    private void Register(string clipName, Func<AudioClip> make)
    {
        if (!clips.TryAdd(clipName, new Lazy<AudioClip>(make, LazyThreadSafetyMode.ExecutionAndPublication)))
            throw new ArgumentException($"Two clips are named \"{clipName}\".");
        clipNames.Add(clipName);
    }

    private static void File(Dictionary<string, List<string>> byBundle, List<SoundBundle> bundles, string bundleName, string clipName)
    {
        if (!byBundle.TryGetValue(bundleName, out var names))
        {
            names = [];
            byBundle.Add(bundleName, names);
            bundles.Add(new SoundBundle(bundleName, names));
        }
        names.Add(clipName);
    }

    private static AudioClip MakeEffect(SoundEffectDefinition effect, int take, string clipName)
    {
        var samples = effect.Make(new SoundTake(take, SampleRate, StableHash.Of(clipName)));
        Pcm.RemoveOffset(samples);
        if (!effect.Loops)
            Pcm.FadeEdges(samples, Pcm.Frames(0.002f, SampleRate), Pcm.Frames(0.015f, SampleRate));
        Pcm.Normalize(samples, effect.Peak);
        return AudioClip.FromSamples(clipName, samples, 1, SampleRate);
    }
}
