namespace PseudoRandom;

/// <summary>The seeded xorshift128 generator behind every chance decision of the battle rules.</summary>
/// <remarks>A battle repeats from its seed only if every draw happens at the same place and in the same order.</remarks>
public sealed partial class XorShift
{
    const uint SeedMultiplier = 1812433253;
    const int StateWords = 4;
    const double WordToUnit = 1.0 / (1L << 32);
    const double MantissaToUnit = 1.0 / (1L << 53);
    const uint HalfWord = 0x80000000;
    const uint QuarterWord = 0x40000000;

    static XorShift m_instance = new(0)
    {
        x = 0xdb9dd34b,
        y = 0x424de36a,
        z = 0x335bfc3a,
        w = 0xdadb8ce6,
    };

    uint x;
    uint y;
    uint z;
    uint w;
    int coin_bits;
    uint coin_save;
    int byte_pos;
    uint byte_save;
    int range;
    uint bse;
    int shift;
    int normal_sw;
    double normal_save;

    public XorShift(uint seed) => InitMt(seed);

    public XorShift(uint[] key) => InitMtEx(key);

    public static float FlaotRandom => (float)m_instance.NextUnif();
    public static double DoubleRandom => m_instance.NextUnif();

    /// <summary>Restarts the shared sequence.</summary>
    public static void Initialize(uint seed) => m_instance = new XorShift(seed);

    /// <summary>From 0 to n - 1, from the shared sequence.</summary>
    public static int IntRandom(int n) => m_instance.NextInt(n);

    /// <summary>From min to max, both included, from the shared sequence.</summary>
    public static int IntRandomRange(int min, int max) => min + IntRandom(max - min + 1);

    public static uint InitMtSub(uint s, uint i) => (s ^ (s >> 30)) * SeedMultiplier + i + 1;

    public void InitMt(uint seed)
    {
        x = InitMtSub(seed, 0);
        y = InitMtSub(x, 1);
        z = InitMtSub(y, 2);
        w = InitMtSub(z, 3);
        range = normal_sw = coin_bits = byte_pos = 0;
    }

    public void InitMtEx(uint[] key)
    {
        InitMt(1);
        uint[] words = [x, y, z, w];
        var hash = w;
        for (uint i = 0; i < key.Length; i++)
            words[i % StateWords] ^= hash = InitMtSub(hash, key[i] + i);
        for (uint i = 0; i < StateWords - 1; i++)
            words[(key.Length + i) % StateWords] ^= hash = InitMtSub(hash, i);
        (x, y, z, w) = (words[0], words[1], words[2], words[3]);

        // An all-zero state would yield zeros for ever.
        if ((x | y | z | w) == 0)
            x = 1;
    }

    public uint NextMt()
    {
        var t = x ^ (x << 11);
        (x, y, z) = (y, z, w);
        return w ^= (w >> 19) ^ t ^ (t >> 8);
    }

    public int NextInt(int n) => (int)(n * WordToUnit * NextMt());

    /// <summary>Uniform in [0, 1), with 53 bits taken from two steps.</summary>
    public double NextUnif() => ((NextMt() >> 11) + ((ulong)NextMt() << 21)) * MantissaToUnit;

    public int NextBit() => NextBuffered(ref coin_save, ref coin_bits, bits: 1);

    public int NextByte() => NextBuffered(ref byte_save, ref byte_pos, bits: 8);

    /// <summary>From 0 to range - 1 without the slight bias of <see cref="NextInt"/>.</summary>
    public int NextIntEx(int range)
    {
        if (range < 1)
            return 0;
        if (range != this.range)
        {
            (this.range, bse, shift) = (range, (uint)range, 0);
            for (; bse <= QuarterWord; bse <<= 1)
                shift++;
        }

        while (true)
        {
            var value = NextMt() >> 1;
            if (value < bse)
                return (int)(value >> shift);

            // A draw beyond the scaled range is not wasted: its excess is tried against ever smaller ranges.
            var (excess, limit, bits, spare) = (value - bse, bse, shift, HalfWord - bse);
            while (true)
            {
                for (; spare < limit; limit >>= 1)
                    bits--;
                if (excess < limit)
                    return (int)(excess >> bits);
                spare -= limit;
                excess -= limit;
                if (spare < range)
                    break;
            }
        }
    }

    int NextBuffered(ref uint word, ref int left, int bits)
    {
        if (left == 0)
            (word, left) = (NextMt(), 32 / bits - 1);
        else
            (word, left) = (word >> bits, left - 1);
        return (int)word & ((1 << bits) - 1);
    }
}
