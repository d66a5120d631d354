using Sniper.Engine.Core;

namespace Sniper.Engine.Audio.Synthesis;

/// <summary>The three strongest resonances (formants, Hz) of a throat shaping a vowel.</summary>
public readonly record struct Vowel(float F1, float F2, float F3)
{
    public static readonly Vowel A = new(730f, 1090f, 2440f);   // "father"
    public static readonly Vowel Ae = new(660f, 1720f, 2410f);  // "cat"
    public static readonly Vowel Uh = new(640f, 1190f, 2390f);  // "cut"
    public static readonly Vowel O = new(570f, 840f, 2410f);    // "law"
    public static readonly Vowel U = new(300f, 870f, 2240f);    // "boot"
    public static readonly Vowel E = new(530f, 1840f, 2480f);   // "bed"

    /// <summary>A smaller throat raises every formant, a bigger one lowers them.</summary>
    public Vowel Scaled(float factor) => new(F1 * factor, F2 * factor, F3 * factor);

    public static Vowel Lerp(Vowel a, Vowel b, float u) =>
        new(MathX.Lerp(a.F1, b.F1, u), MathX.Lerp(a.F2, b.F2, u), MathX.Lerp(a.F3, b.F3, u));
}
