using System.Numerics;
using Sniper.Engine.Diagnostics;
using Sniper.Engine.Storage;

namespace Sniper.Engine.Input;

/// <summary>
/// The action table: the keys and mouse buttons bound to each action, and each action's state this
/// frame. An action is held while any of its keys is held or a source holds the action itself (the
/// autoplay bot, a test, a script's action lines); while a text field has the keyboard, keys type
/// and only mouse buttons drive actions. Outside the contexts it is live in
/// (<see cref="ActionDefaults.ContextsOf"/>), or in the wrong aim state (<see cref="Aiming"/>), it reads
/// as not held. Every change to the table is stored at once in the preferences under <see cref="PreferenceKey"/>.
/// </summary>
public sealed class InputActions
{
    public const string PreferenceKey = "InputBindings";

    private static readonly int Count = ActionDefaults.All.Count;

    private readonly List<Key>[] bindings = new List<Key>[Count];
    private readonly bool[] held = new bool[Count];
    private readonly bool[] pressed = new bool[Count];
    private readonly bool[] released = new bool[Count];
    private readonly bool[] heldBySource = new bool[Count];
    private readonly bool[] downBySource = new bool[Count];
    private readonly InputState keys;
    private readonly Preferences? preferences;

    internal InputActions(InputState keys, Preferences? preferences, Log? log)
    {
        this.keys = keys;
        this.preferences = preferences;
        for (int i = 0; i < Count; i++) bindings[i] = [.. ActionDefaults.KeysOf((InputAction)i)];
        if (preferences?.HasKey(PreferenceKey) == true)
            foreach (string problem in BindingText.Read(preferences.GetString(PreferenceKey), bindings))
                log?.Error($"Key bindings: {problem}; the rest are kept");
    }

    /// <summary>The screen the player is on; it decides which actions are live. Takes effect at once.</summary>
    public InputContext Context { get; set; } = InputContext.Play;

    /// <summary>
    /// The player looks through the sights: actions that count only while aiming (or only while not) follow
    /// it (<see cref="ActionDefaults.AimOf"/>). Set by whoever holds the weapon; takes effect at once.
    /// </summary>
    public bool Aiming { get; set; }

    public IReadOnlyList<Key> BindingsOf(InputAction action) => bindings[(int)action];

    /// <summary>Adds a key or mouse button to the action (nothing happens when it has it already).</summary>
    public void Bind(InputAction action, Key key)
    {
        if (key == Key.None) throw new ArgumentException("Key.None cannot be bound.", nameof(key));
        var list = bindings[(int)action];
        if (list.Contains(key)) return;
        list.Add(key);
        Store();
    }

    public void Unbind(InputAction action, Key key)
    {
        if (bindings[(int)action].Remove(key)) Store();
    }

    /// <summary>Takes every key off the action; it is then reached only through sources that press actions.</summary>
    public void Clear(InputAction action)
    {
        if (bindings[(int)action].Count == 0) return;
        bindings[(int)action].Clear();
        Store();
    }

    public void ResetToDefaults()
    {
        for (int i = 0; i < Count; i++)
        {
            bindings[i].Clear();
            bindings[i].AddRange(ActionDefaults.KeysOf((InputAction)i));
        }
        Store();
    }

    /// <summary>Every key bound to two actions live in the same context, each pair once, in action order.</summary>
    public IReadOnlyList<InputConflict> Conflicts()
    {
        var found = new List<InputConflict>();
        for (int a = 0; a < Count; a++)
            foreach (var key in bindings[a])
                for (int b = a + 1; b < Count; b++)
                    if (bindings[b].Contains(key) && ActionDefaults.ShareAContext((InputAction)a, (InputAction)b))
                        found.Add(new InputConflict(key, (InputAction)a, (InputAction)b));
        return found;
    }

    /// <summary>The actions that would clash with <paramref name="action"/> if <paramref name="key"/> were bound to it.</summary>
    public IReadOnlyList<InputAction> ConflictsWith(InputAction action, Key key) =>
        [.. ActionDefaults.All.Where(other => other != action && bindings[(int)other].Contains(key) && ActionDefaults.ShareAContext(action, other))];

    public bool IsLive(InputAction action) => ActionDefaults.IsLiveIn(action, Context) && ActionDefaults.CountsWhile(action, Aiming);

    public bool Held(InputAction action) => held[(int)action] && IsLive(action);

    /// <summary>Went down this frame.</summary>
    public bool Pressed(InputAction action) => pressed[(int)action] && IsLive(action);

    /// <summary>Went up this frame.</summary>
    public bool Released(InputAction action) => released[(int)action] && IsLive(action);

    /// <summary>The walk axes: X right (+1) or left (-1), Y forward (+1) or back (-1).</summary>
    public Vector2 Move => new(Axis(InputAction.MoveRight, InputAction.MoveLeft), Axis(InputAction.MoveForward, InputAction.MoveBack));

    /// <summary>
    /// Mouse look this frame during play: X right, Y up, one unit per <see cref="InputState.MouseAxisPixels"/>
    /// pixels of movement of the captured cursor.
    /// </summary>
    public Vector2 Look => Context == InputContext.Play
        ? new Vector2(keys.MouseDelta.X, InvertLookY ? keys.MouseDelta.Y : -keys.MouseDelta.Y) / keys.MouseAxisPixels
        : Vector2.Zero;

    /// <summary>Moving the mouse away from the player looks down instead of up.</summary>
    public bool InvertLookY { get; set; }

    /// <summary>This frame's changes, whatever the context: what a recording keeps.</summary>
    internal bool WentDown(InputAction action) => pressed[(int)action];

    internal bool WentUp(InputAction action) => released[(int)action];

    internal void Apply(InputEvent e)
    {
        int i = (int)e.Action;
        if (e.Kind == InputEventKind.ActionDown)
        {
            downBySource[i] |= !heldBySource[i];
            heldBySource[i] = true;
        }
        else
        {
            heldBySource[i] = false;
        }
    }

    /// <summary>Works out each action's state once the frame's key events are in; while typing only the mouse buttons count.</summary>
    internal void Latch(bool keyboardTaken)
    {
        for (int i = 0; i < Count; i++)
        {
            bool now = heldBySource[i], wentDown = downBySource[i];
            foreach (var key in bindings[i])
            {
                if (keyboardTaken && !IsMouseButton(key)) continue;
                now |= keys.GetKey(key);
                wentDown |= keys.GetKeyDown(key);
            }
            bool was = held[i];
            pressed[i] = !was && (now || wentDown);
            released[i] = was ? !now : pressed[i] && !now;
            held[i] = now;
            downBySource[i] = false;
        }
    }

    private static bool IsMouseButton(Key key) => key is Key.MouseLeft or Key.MouseRight or Key.MouseMiddle;

    private float Axis(InputAction positive, InputAction negative) => (Held(positive) ? 1f : 0f) - (Held(negative) ? 1f : 0f);

    private void Store() => preferences?.SetString(PreferenceKey, BindingText.Write(bindings));
}
