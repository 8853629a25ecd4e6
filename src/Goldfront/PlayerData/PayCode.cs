using System.Globalization;
using Goldfront.Engine.Diagnostics;

namespace Goldfront.PlayerData;

/// <summary>
/// A pay code as the publisher's SDK sends it: one letter and a pay id in decimal ("f701"). The text comes from
/// outside the game, so anything else is refused before it can reach the dispatcher.
/// </summary>
public static class PayCode
{
    public static bool TryParse(string? code, out char letter, out int payid)
    {
        letter = '\0';
        payid = -1;
        if (code is not { Length: >= 2 } || !char.IsAsciiLetter(code[0]))
            return Refuse();
        for (var i = 1; i < code.Length; i++)
            if (!char.IsAsciiDigit(code[i]))
                return Refuse();
        if (!int.TryParse(code.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out payid))
        {
            payid = -1;
            return Refuse();
        }
        letter = code[0];
        return true;
    }

    private static bool Refuse()
    {
        Log.Warning("Ignored a pay code that is not one letter followed by a pay id.");
        return false;
    }
}
