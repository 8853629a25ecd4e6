using System.Numerics;
using Goldfront.Engine.Core;

namespace Goldfront.Engine.UI;

/// <summary>The pointer as the interface's handlers see it. Positions are screen pixels with the origin at the bottom
/// left, y up. One instance is reused for every event.</summary>
public sealed class PointerEventData
{
    /// <summary>The finger, 0 for the mouse.</summary>
    public int PointerId { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The wheel's turn this frame in notches (y positive away from the user).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The topmost graphic under the pointer, or null.</summary>
    public Graphic? Hit { get; internal set; }

    /// <summary>The object under the pointer that the hover events went to.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press, or null once a drag of something else has taken it over.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that may be, or is being, dragged.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>A release now would still make a click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Clicks in quick succession on the same object (2 for a double click).</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Unscaled time of the last click.</summary>
    public float ClickTime { get; internal set; }
}
