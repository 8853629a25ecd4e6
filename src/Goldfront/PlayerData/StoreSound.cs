namespace Goldfront.PlayerData;

/// <summary>
/// A sound a store asks for: its name, priority and mixer group (0 interface, 1 default), played at the main
/// camera's position or at the world origin, never limited to what is on screen, at full volume.
/// </summary>
public readonly record struct StoreSound(string Name, int Priority, int MixerGroup, bool AtMainCamera)
{
    public const int MIXER_GROUP_UI = 0;
    public const int MIXER_GROUP_DEFAULT = 1;
}
