namespace Stonewatch.Platform.Physics;

/// <summary>
/// One overlap between two activations of two volumes, the lower serial first. A volume that goes away and
/// comes back has a new serial, so its old overlaps can never be mistaken for new ones.
/// </summary>
internal struct TriggerPair
{
    public const byte first_heard = 1;
    public const byte second_heard = 2;

    public TriggerVolume First;
    public TriggerVolume Second;
    public int FirstSerial;
    public int SecondSerial;

    /// <summary>Which sides' behaviours were told of the Enter, and so are owed an Exit.</summary>
    public byte Heard;

    public static TriggerPair Of(TriggerVolume a, TriggerVolume b) => Of(a, a.Serial, b, b.Serial);

    /// <summary>The pair of two activations as they were when the pass began, whether or not they are still present.</summary>
    public static TriggerPair Of(TriggerVolume a, int aSerial, TriggerVolume b, int bSerial) => aSerial < bSerial
        ? new TriggerPair { First = a, Second = b, FirstSerial = aSerial, SecondSerial = bSerial }
        : new TriggerPair { First = b, Second = a, FirstSerial = bSerial, SecondSerial = aSerial };

    public readonly long Key => KeyOf(FirstSerial, SecondSerial);

    /// <summary>Both volumes are still the activations that met.</summary>
    public readonly bool BothPresent => First.Serial == FirstSerial && Second.Serial == SecondSerial;

    public readonly bool FirstPresent => First.Serial == FirstSerial;

    public readonly bool SecondPresent => Second.Serial == SecondSerial;

    /// <summary>
    /// Still able to call anyone: both sides present (the pair may stay or end), or a present side that heard the
    /// Enter and is owed its Exit. A side that went away never comes back under the same serial.
    /// </summary>
    public readonly bool Owed => BothPresent
        || ((Heard & first_heard) != 0 && FirstPresent)
        || ((Heard & second_heard) != 0 && SecondPresent);

    public static long KeyOf(int lowerSerial, int higherSerial) => ((long)lowerSerial << 32) | (uint)higherSerial;
}
