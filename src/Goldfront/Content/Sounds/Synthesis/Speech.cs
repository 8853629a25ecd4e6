/*
 * Turns a line of text into a mono sample buffer. Plan lays the letters out as timed segments, and
 * Say hands VoiceSynth functions of time that look up the segment under each moment for pitch,
 * mouth shape and loudness. Stops and hisses are silent in that voiced pass, so Say mixes noise
 * bursts over their spans afterwards. The lookups depend on the segments being in time order, as
 * Plan makes them.
 */
namespace Goldfront.Content.Sounds.Synthesis;

/// <summary>
/// Speech-like lines in a made-up tongue: each letter of the line becomes a vowel, a voiced consonant, a stop or a
/// hiss, sung by <see cref="VoiceSynth"/> with a falling phrase melody. Words are stressed on their first vowel; "!"
/// lifts the last word and "?" rises at the end. The words carry no meaning: the captions say what is said.
/// </summary>
public static class Speech
{
    private enum Kind
    {
        Vowel,
        Voiced,
        Stop,
        Hiss,
        Pause,
    }

    /// <summary>
    /// Start and End are seconds from the start of the clip; Stress multiplies the pitch, not the
    /// loudness.
    /// </summary>
    private readonly record struct Segment(Kind Kind, float Start, float End, Vowel Shape, float Stress);

    private static readonly Vowel Nasal = new(300f, 1300f, 2500f);

    public static float[] Say(int sampleRate, Noise noise, string line, float pitch, float size = 1f, float pace = 1f, float roughness = 0.1f)
    {
        var segments = Plan(line, pace);
        // The extra 0.15 s leaves the smoothed level room to die away; a line with no segments
        // gives 0.1 s of silence.
        var seconds = segments.Count == 0 ? 0.1f : segments[^1].End + 0.15f;
        var rising = line.TrimEnd().EndsWith('?');

        float Pitch(float t)
        {
            var progress = t / seconds;
            // The melody falls from 1.1 to 0.85 of the pitch. In a question it has reached 0.9 at
            // four fifths of the clip, then steps to 1 and climbs to 1.4.
            var contour = rising && progress > 0.8f ? 1f + (progress - 0.8f) * 2f : 1.1f - 0.25f * progress;
            return pitch * contour * StressAt(segments, t);
        }

        var voice = VoiceSynth.Speak(sampleRate, noise, seconds, Pitch, t => ShapeAt(segments, t), t => VoicingAt(segments, t),
            breath: 0.08f, size: size, roughness: roughness);
        foreach (var segment in segments)
        {
            if (segment.Kind is not (Kind.Stop or Kind.Hiss))
                continue;
            var length = segment.End - segment.Start;
            var burst = segment.Kind == Kind.Stop
                ? Layers.NoiseBurst(sampleRate, noise, length, FilterKind.BandPass, 2500f, 1800f, 1.2f, 0.001f, length * 0.3f)
                : Layers.NoiseBurst(sampleRate, noise, length, FilterKind.HighPass, 3800f, 3000f, 0.8f, length * 0.3f, length * 0.5f);
            Pcm.Mix(voice, burst, (int)(segment.Start * sampleRate), segment.Kind == Kind.Stop ? 0.5f : 0.25f);
        }
        return voice;
    }

    /// <summary>
    /// Segments follow each other without gaps. "Hi!" at pace 1 gives a hiss from 0.05 to 0.12, a
    /// vowel to 0.22 with stress 1.08 * 1.05 = 1.134, and a pause to 0.50.
    /// </summary>
    private static List<Segment> Plan(string line, float pace)
    {
        var segments = new List<Segment>();
        var t = 0.05f;
        var firstVowelOfWord = true;
        var exclaim = line.Contains('!');
        foreach (var raw in line)
        {
            var c = char.ToLowerInvariant(raw);
            var (kind, length, shape) = c switch
            {
                'a' => (Kind.Vowel, 0.13f, Vowel.A),
                'e' => (Kind.Vowel, 0.11f, Vowel.E),
                'i' => (Kind.Vowel, 0.10f, Vowel.I),
                'o' => (Kind.Vowel, 0.13f, Vowel.O),
                'u' => (Kind.Vowel, 0.12f, Vowel.U),
                'm' or 'n' or 'l' or 'r' or 'w' or 'y' => (Kind.Voiced, 0.06f, Nasal),
                'k' or 't' or 'p' or 'd' or 'b' or 'g' => (Kind.Stop, 0.035f, Vowel.Uh),
                's' or 'z' or 'f' or 'v' or 'h' or 'x' or 'c' => (Kind.Hiss, 0.07f, Vowel.E),
                ' ' => (Kind.Pause, 0.06f, Vowel.Uh),
                ',' => (Kind.Pause, 0.18f, Vowel.Uh),
                '.' or '!' or '?' => (Kind.Pause, 0.28f, Vowel.Uh),
                _ => (Kind.Pause, 0f, Vowel.Uh),
            };
            // Characters without a sound, such as an apostrophe, are left out before the pause
            // check below, so they do not begin a new word.
            if (length <= 0f)
                continue;
            var stress = 1f;
            if (kind == Kind.Vowel)
            {
                stress = firstVowelOfWord ? 1.08f : 0.98f;
                firstVowelOfWord = false;
            }
            if (kind == Kind.Pause)
                firstVowelOfWord = true;
            // An exclamation mark anywhere in the line raises every vowel.
            if (exclaim && kind == Kind.Vowel)
                stress *= 1.05f;
            length *= pace;
            segments.Add(new Segment(kind, t, t + length, shape, stress));
            t += length;
        }
        return segments;
    }

    /// <summary>
    /// The first segment ending after t decides, so an end belongs to the next segment; null covers
    /// the lead-in and the tail, where callers fall back to neutral values.
    /// </summary>
    private static Segment? At(List<Segment> segments, float t)
    {
        foreach (var segment in segments)
        {
            if (t < segment.End)
                return t >= segment.Start ? segment : null;
        }
        return null;
    }

    private static float StressAt(List<Segment> segments, float t) => At(segments, t) is { Kind: Kind.Vowel } s ? s.Stress : 1f;

    private static Vowel ShapeAt(List<Segment> segments, float t) => At(segments, t) is { } s ? s.Shape : Vowel.Uh;

    private static float VoicingAt(List<Segment> segments, float t) => At(segments, t) switch
    {
        { Kind: Kind.Vowel } => 1f,
        { Kind: Kind.Voiced } => 0.6f,
        _ => 0f,
    };
}
