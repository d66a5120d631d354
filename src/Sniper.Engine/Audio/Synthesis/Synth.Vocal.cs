namespace Sniper.Engine.Audio.Synthesis;

public sealed partial class Synth
{
    /// <summary>
    /// A voice: a buzzing glottis (saw, its growl an octave down, breath noise), roughened and jittered,
    /// sung through three formant filters that follow the vowel, over the low resonance of the chest.
    /// </summary>
    public void Vocal(float[] buffer, float at, float length, VocalShape shape)
    {
        var glottis = Oscillator();
        var growl = Oscillator(0.25f);
        var breath = Noise();
        var jitter = Wander(14f);
        var rough = Wander(60f);
        var soften = Smoother(2500f);
        var chest = Smoother(350f);
        var f1 = new Svf(Rate);
        var f2 = new Svf(Rate);
        var f3 = new Svf(Rate);
        Layer(buffer, at, length, t =>
        {
            float hz = shape.Pitch(t) * (1f + shape.Jitter * jitter.Centred());
            float buzz = glottis.Saw(hz) + shape.Growl * growl.Saw(hz * 0.5f);
            buzz *= 1f - shape.Rough + shape.Rough * 2f * rough.Next();
            float source = soften.Low(buzz) + shape.Breath * breath.Next();
            var vowel = shape.Vowel(t);
            f1.Tune(vowel.F1, 5f * shape.Focus);
            f2.Tune(vowel.F2, 7f * shape.Focus);
            f3.Tune(vowel.F3, 9f * shape.Focus);
            float voiced = f1.Band(source) + (0.5f + shape.Bright) * f2.Band(source) + (0.2f + shape.Bright) * f3.Band(source)
                + 0.5f * chest.Low(source);
            return voiced * shape.Level(t);
        });
    }

    /// <summary>A clip that is one voice from start to end, finished by <see cref="FinishVoice"/>.</summary>
    public static AudioClip Voice(string name, float length, VocalShape shape, float drive, float room, float peak)
    {
        var s = new Synth(name, 44100);
        var voice = s.Buffer(length);
        s.Vocal(voice, 0f, length, shape);
        return s.FinishVoice(voice, drive, room, peak);
    }

    /// <summary>Drives the voice into <paramref name="drive"/> saturation and places it in a small room.</summary>
    public AudioClip FinishVoice(float[] voice, float drive, float room, float peak)
    {
        Dsp.Normalize(voice, 1f);
        Dsp.Saturate(voice, drive);
        var placed = Space(voice, 0.3f, room);
        Dsp.FadeOut(placed, Samples(0.05f));
        return Finish(placed, peak);
    }
}
