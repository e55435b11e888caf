/*
 * Shapes the uniform draws of the generator into other distributions. Nearly everything rests on
 * NextUnif, directly or through NextExp, NextNormal and NextGamma, so each call moves the one
 * shared sequence on. The rejection loops take a varying number of draws, and NextNormal keeps a
 * spare deviate between calls in normal_save. Reordering calls or operands therefore changes all
 * later results for the same seed.
 */
using static System.Math;

namespace PseudoRandom;

partial class XorShift
{
    const double LowestGammaExponent = -50;

    public double NextNormal()
    {
        // The Box-Muller transform yields two deviates at a time.
        if (normal_sw != 0)
        {
            // The spare is handed out once; the next call draws a fresh pair.
            normal_sw = 0;
            return normal_save;
        }

        var radius = Sqrt(2 * NextExp());
        var (sin, cos) = SinCos(Tau * NextUnif());
        (normal_save, normal_sw) = (radius * sin, 1);
        return radius * cos;
    }

    /// <summary>
    /// NextUnif can return 0 but not 1, so 1 - u keeps the logarithm finite.
    /// </summary>
    public double NextExp() => -Log(1 - NextUnif());

    public double NextGamma(double a) => a > 1 ? NextLargeGamma(a) : NextSmallGamma(a);

    public double NextChisq(double n) => 2 * NextGamma(n / 2);

    public double NextBeta(double a, double b)
    {
        var first = NextGamma(a);
        return first / (first + NextGamma(b));
    }

    public double NextFDist(double a, double b) => NextChisq(a) * b / (NextChisq(b) * a);

    public double NextTDist(double n)
    {
        if (n <= 2)
        {
            double chiSquared;
            // A zero would be divided by below.
            do chiSquared = NextChisq(n);
            while (chiSquared == 0);
            return NextNormal() / Sqrt(chiSquared / n);
        }

        while (true)
        {
            var normal = NextNormal();
            var b = normal * normal / (n - 2);
            // Acceptance implies b < 1, since Exp is not negative and b = 1 fails too, so the root
            // below is of a positive number.
            if (Exp(-b + NextExp() / (1 - n / 2)) <= 1 - b)
                return normal / Sqrt((1 - b) * (1 - 2 / n));
        }
    }

    /// <summary>
    /// Counts trials up to the first success: with p = 0.5 a uniform draw of 0.6 gives 0.916 /
    /// 0.693 = 1.32, hence 2.
    /// </summary>
    public int NextGeometric(double p) => (int)Ceiling(-NextExp() / Log(1 - p));

    public double NextTriangle() => NextUnif() - NextUnif();

    public double NextPower(double n) => Pow(NextUnif(), 1 / (n + 1));

    public double NextLogistic()
    {
        double u;
        do u = NextUnif();
        while (u == 0);
        return Log(u / (1 - u));
    }

    public double NextCauchy()
    {
        while (true)
        {
            // The first coordinate lies in (0, 1], so the slope never divides by zero.
            var (across, up) = (1 - NextUnif(), NextSigned());
            if (across * across + up * up <= 1)
                return up / across;
        }
    }

    public double NextWeibull(double alpha) => Pow(NextExp(), 1 / alpha);

    /// <summary>
    /// Takes one draw per trial; a negative n counts as 0.
    /// </summary>
    public int NextBinomial(int n, double p) => Enumerable.Range(0, Max(n, 0)).Count(_ => NextUnif() < p);

    public int NextPoisson(double lambda)
    {
        var count = 0;
        // With lambda = 1 and draws 0.5 and 0.6 the product goes 1.36, then 0.82, and the result
        // is 1.
        for (var product = Exp(lambda) * NextUnif(); product > 1; product *= NextUnif())
            count++;
        return count;
    }

    public void NextUnitVect(out double[] vector, int n)
    {
        // The array fixes the draws; a lazy sequence would draw anew on each pass.
        var normals = Enumerable.Range(0, n).Select(_ => NextNormal()).ToArray();
        var length = Sqrt(Enumerable.Sum(normals, value => value * value));
        vector = length == 0 ? normals : Array.ConvertAll(normals, value => value / length);
    }

    /// <summary>Two normal deviates with the correlation r.</summary>
    public void NextBinormal(double r, out double a, out double b)
    {
        double p,
            q,
            s;
        do
        {
            (p, q) = (NextSigned(), NextSigned());
            s = p * p + q * q;
        } while (s is 0 or > 1);

        var c = -Log(s) / s;
        // The two parts have variances (1 + r) / 2 and (1 - r) / 2, so r must lie in [-1, 1].
        var (shared, own) = (p * Sqrt((1 + r) * c), q * Sqrt((1 - r) * c));
        (a, b) = (shared + own, shared - own);
    }

    double NextSigned() => 2 * NextUnif() - 1;

    double NextLargeGamma(double a)
    {
        var spread = Sqrt(2 * a - 1);
        while (true)
        {
            var cauchy = NextCauchy();
            var value = spread * cauchy + a - 1;
            if (value <= 0)
                continue;
            var exponent = (a - 1) * Log(value / (a - 1)) - spread * cauchy;
            // Below the limit the value is rejected without spending a draw.
            if (exponent >= LowestGammaExponent && NextUnif() <= (cauchy * cauchy + 1) * Exp(exponent))
                return value;
        }
    }

    double NextSmallGamma(double a)
    {
        while (true)
        {
            var isBelowOne = E / (a + E) > NextUnif();
            var value = isBelowOne ? Pow(NextUnif(), 1 / a) : 1 + NextExp();
            if ((isBelowOne ? Exp(-value) : Pow(value, a - 1)) > NextUnif())
                return value;
        }
    }
}
