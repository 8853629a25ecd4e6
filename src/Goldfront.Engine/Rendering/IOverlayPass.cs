namespace Goldfront.Engine.Rendering;

/// <summary>A pass drawn over the world in screen pixels (y down, origin top left), such as a user-interface canvas.</summary>
public interface IOverlayPass
{
    int SortingOrder { get; }

    /// <summary>Refills the pass's list for a screen of the given size and returns it; pixel coordinates, y down.</summary>
    DrawList Build(int screenWidth, int screenHeight);
}
