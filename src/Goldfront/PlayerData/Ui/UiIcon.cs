namespace Goldfront.PlayerData.Ui;

/// <summary>The interface's vector icons. The plain ones (check, cross, lock, bin, arrow, plus) are drawn white, so
/// the graphic's colour paints them.</summary>
public enum UiIcon
{
    None,
    Chest,
    ChestOpen,
    Gem,
    Clock,
    Hourglass,
    Trophy,
    Check,
    Cross,
    Lock,
    Trash,
    BackArrow,
    Plus,
}
