/*
 * Defines the animator's parameters as rows of a table, where a row's position is the index used
 * for its value. Names are resolved through IndexOf, and ResetValues fills a caller's array with
 * the defaults. Bools, ints and triggers share that one float array.
 */
namespace Stonewatch.Platform.Rig;

/// <summary>The parameters a figure's animator reads, by index into its value array.</summary>
internal static class RigParameters
{
    /// <summary>
    /// These indices must match the row order of the table below; inserting or moving a row means
    /// renumbering them, and the compiler won't notice a mismatch.
    /// </summary>
    public const int run = 0;
    public const int die_back = 1;
    public const int die_front = 2;
    public const int upper_body_speed = 3;
    public const int charge = 4;
    public const int slash = 5;
    public const int jab = 6;
    public const int cast = 7;
    public const int charge_attack = 8;
    public const int victory = 9;

    private static readonly (string Name, AnimatorParameterKind Kind, float Default)[] table =
    [
        ("Run", AnimatorParameterKind.Bool, 0f),
        ("DieBack", AnimatorParameterKind.Bool, 0f),
        ("DieFront", AnimatorParameterKind.Bool, 0f),
        ("UpperBodySpeed", AnimatorParameterKind.Float, 1f),
        ("Charge", AnimatorParameterKind.Int, 0f),
        ("Slash", AnimatorParameterKind.Trigger, 0f),
        ("Jab", AnimatorParameterKind.Trigger, 0f),
        ("Cast", AnimatorParameterKind.Trigger, 0f),
        ("ChargeAttack", AnimatorParameterKind.Trigger, 0f),
        // the game's own spelling of its victory trigger
        ("Victoty", AnimatorParameterKind.Trigger, 0f),
    ];

    public static int Count => table.Length;

    /// <summary>The parameter's index, or -1 when the rig has none of that name.</summary>
    public static int IndexOf(string name)
    {
        for (int i = 0; i < table.Length; i++)
        {
            // Case counts: "run" gives -1, not 0.
            if (string.Equals(table[i].Name, name, StringComparison.Ordinal))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// Doesn't check the index, so a -1 from IndexOf throws; test for it first.
    /// </summary>
    public static AnimatorParameterKind KindOf(int index) => table[index].Kind;

    /// <summary>
    /// The array needs at least Count entries.
    /// </summary>
    public static void ResetValues(float[] values)
    {
        for (int i = 0; i < table.Length; i++)
        {
            values[i] = table[i].Default;
        }
    }
}
