namespace Goldfront.Content.Art.Backdrops;

/// <summary>The four moods of the battlefield's scenery.</summary>
public enum BackdropKind
{
    /// <summary>Open sky, sun, green or golden fields.</summary>
    Day,

    /// <summary>Dusk: the sun just gone, a glowing horizon and dark silhouettes.</summary>
    Sunset,

    /// <summary>The survival nights: stars, graves and rain.</summary>
    Night,

    /// <summary>The ash lands of the last levels: smoke, dead trees and a burning sky.</summary>
    Boss,
}
