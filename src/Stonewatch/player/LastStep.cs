namespace Stonewatch.Player;

/// <summary>
/// The growth and item tables mark a last step with a price of 0. Any price below 1 counts as one, so a damaged
/// row with a negative price can neither pay the player nor lead past the table's end; price labels read "MAX" then.
/// </summary>
public static class LastStep
{
    public static bool Is(long price) => price < 1;
}
