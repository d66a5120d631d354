using Sniper.Engine;
using Sniper.Engine.Core;
using Sniper.Engine.Timing;

namespace Sniper.Kit;

/// <summary>
/// Brings characters in waves: each wave's characters are built at the spawn points (in turn), and the
/// next wave comes <see cref="DelayBetweenWaves"/> seconds after every one of them is dead, destroyed or
/// inactive. After the last wave it starts over when it loops; otherwise it sets <see cref="Finished"/>
/// and then calls the waves-over hook. One per scene, reached as <see cref="Instance"/>.
/// </summary>
[NeverCopied]
public sealed class KitWaveSpawner : Component
{
    /// <summary>
    /// The spawner of the world in scope, found or created on an object named "KitWaveSpawner". A created
    /// one has no waves, so its waves are over at its first frame: code that only reads a level's
    /// waves looks with <c>world.FindFirst&lt;KitWaveSpawner&gt;()</c> instead.
    /// </summary>
    public static KitWaveSpawner Instance
    {
        get => World.InstanceOf<KitWaveSpawner>();
        set => World.SetInstanceOf(value);
    }

    private readonly List<SceneObject> spawned = [];

    public List<KitWave> Waves { get; set; } = [];

    /// <summary>Where characters appear; the spawner's own place when empty.</summary>
    public List<SceneObject> SpawnPoints { get; set; } = [];

    public float DelayBetweenWaves { get; set; } = 3f;

    /// <summary>Start again with the first wave after the last one.</summary>
    public bool Loop { get; set; }

    /// <summary>The last wave is cleared and the spawner does not loop.</summary>
    public bool Finished { get; private set; }

    /// <summary>Number (1-based) of the wave in play; 0 before the first.</summary>
    public int CurrentWave { get; private set; }

    public int WaveCount => Waves.Count;

    /// <summary>Characters of the wave in play that still count.</summary>
    public int Remaining => spawned.Count(Counts);

    /// <summary>Characters of the waves not brought in yet, this time through the waves.</summary>
    public int ToCome => Waves.Skip(CurrentWave).Where(w => w.Characters.Count > 0).Sum(w => w.Count);

    /// <summary>
    /// Tells whether a character brought in is down (dead, though it may still lie there); the kit's own
    /// characters are down when their <see cref="KitCharacterDamage"/> is dead.
    /// </summary>
    public Func<SceneObject, bool> IsDown { get; set; } = static o => o.GetComponentInChildren<KitCharacterDamage>() is { IsDead: true };

    /// <summary>Adds a wave of <paramref name="count"/> characters made by the builders in turn.</summary>
    public KitWave AddWave(int count, params Func<World, SceneObject>[] characters)
    {
        var wave = new KitWave { Count = count };
        wave.Characters.AddRange(characters);
        Waves.Add(wave);
        return wave;
    }

    protected override void OnStarted() => StartRoutine(Run());

    private IEnumerator<Wait> Run()
    {
        bool first = true;
        do
        {
            for (int i = 0; i < Waves.Count; i++)
            {
                if (!first) yield return Wait.ForSeconds(DelayBetweenWaves);
                first = false;
                CurrentWave = i + 1;
                Spawn(Waves[i]);
                yield return Wait.Until(() => Remaining == 0);
            }
        } while (Loop && Waves.Count > 0);
        Finished = true;
        KitHooks.Raise(World, static h => h.OnWavesOver());
    }

    private void Spawn(KitWave wave)
    {
        spawned.Clear();
        if (wave.Characters.Count == 0) return;
        for (int i = 0; i < wave.Count; i++)
        {
            var point = SpawnPoints.Count > 0 ? SpawnPoints[i % SpawnPoints.Count].Transform : Transform;
            // Characters that share a point stand side by side.
            int row = SpawnPoints.Count > 0 ? i / SpawnPoints.Count : i;
            var character = wave.Characters[i % wave.Characters.Count](World);
            character.Transform.Position = point.Position + point.Right * (1.2f * row);
            character.Transform.Rotation = point.Rotation;
            character.SetActive(true);
            spawned.Add(character);
        }
    }

    private bool Counts(SceneObject o) => !o.IsDestroyed && o.ActiveInHierarchy && !IsDown(o);
}
