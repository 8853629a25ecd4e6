namespace Goldfront.Engine.UI;

/// <summary>Something on screen whose words come from the localisation tables and are looked up again when the
/// language changes. Register it with <see cref="UiText.Register"/> while it is shown.</summary>
public interface ILocalisedText
{
    /// <summary>Looks the words up again in the current language.</summary>
    void Relocalise();
}
