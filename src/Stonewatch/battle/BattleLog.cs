using System.Globalization;
using System.Text;

namespace Stonewatch.Battle;

/// <summary>
/// What happened in a battle, event by event with the fixed step it happened on: spawns, attacks, hits, kills and
/// wall damage. Two battles with the same seed and inputs write the same log, which is how determinism is checked.
/// </summary>
public sealed class BattleLog
{
    private readonly StringBuilder text = new();
    private ulong hash = 14695981039346656037UL;

    /// <summary>False keeps nothing but the hash (the ordinary game); the simulator keeps the text to write it out.</summary>
    public bool KeepText { get; set; }

    public int Count { get; private set; }

    /// <summary>FNV-1a of every event line so far, as 16 hex digits.</summary>
    public string Hash => hash.ToString("x16", CultureInfo.InvariantCulture);

    public string Text => text.ToString();

    public void Clear()
    {
        text.Clear();
        hash = 14695981039346656037UL;
        Count = 0;
    }

    /// <summary>
    /// One event: its step, its kind ("spawn", "attack", "hit", "crit", "kill", "wall") and two numbers (who, how much),
    /// recorded without building text unless the text is kept.
    /// </summary>
    public void Record(long step, string kind, long who, long amount)
    {
        Count++;
        MixNumber(step);
        Mix(kind);
        MixNumber(who);
        MixNumber(amount);
        hash = (hash ^ '\n') * 1099511628211UL;
        if (KeepText)
        {
            text.Append(step.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(kind).Append(' ')
                .Append(who.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(amount.ToString(CultureInfo.InvariantCulture)).Append('\n');
        }
    }

    private void MixNumber(long value)
    {
        for (int i = 0; i < 8; i++)
        {
            hash = (hash ^ (byte)(value >> (8 * i))) * 1099511628211UL;
        }
    }

    private void Mix(string part)
    {
        foreach (char c in part)
        {
            hash = (hash ^ c) * 1099511628211UL;
        }
    }
}
