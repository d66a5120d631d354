using Sniper.Engine.Core;

namespace Sniper.Kit;

/// <summary>
/// The player's numbered weapon slots (1, 2, ...), each a scene object with a <see cref="KitWeapon"/>.
/// Only the object of the slot in use is active. Switching lowers the old weapon and raises the new
/// one; no shot leaves during the switch.
/// </summary>
public sealed class KitWeaponRack : Component
{
    private readonly List<SceneObject?> slots = [];
    private KitPlayer? player;
    private float switchLeft;

    /// <summary>The slot held when the rack starts.</summary>
    public int StartingSlot { get; set; } = 1;

    /// <summary>The slot in use; 0 until the rack starts.</summary>
    public int CurrentSlot { get; private set; }

    /// <summary>Seconds of a switch (lower, then raise).</summary>
    public float SwitchSeconds { get; set; } = 0.5f;

    public int SlotCount => slots.Count;

    public KitWeapon? CurrentWeapon => WeaponIn(CurrentSlot);

    public bool IsSwitching => switchLeft > 0f;

    /// <summary>0 when a switch begins, 1 when it is done (and when there is none).</summary>
    public float SwitchProgress => SwitchSeconds > 0f ? 1f - switchLeft / SwitchSeconds : 1f;

    public KitPlayer? Player => Component.IsAlive(player) ? player : player = GetComponentInParent<KitPlayer>();

    /// <summary>The object in slot <paramref name="slot"/> (1-based), or null.</summary>
    public SceneObject? GetSlot(int slot) => slot >= 1 && slot <= slots.Count ? slots[slot - 1] : null;

    public KitWeapon? WeaponIn(int slot) => GetSlot(slot)?.GetComponent<KitWeapon>();

    /// <summary>Puts a weapon object into slot <paramref name="slot"/> (1-based), growing the rack as needed.</summary>
    public void SetSlot(int slot, SceneObject? weapon)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(slot, 1);
        while (slots.Count < slot) slots.Add(null);
        slots[slot - 1] = weapon;
        if (weapon?.GetComponent<KitWeapon>() is { } w) w.Rack = this;
        if (CurrentSlot > 0) ShowCurrent();
    }

    /// <summary>Changes to another filled slot with a lower-and-raise; false when there is nothing to change to.</summary>
    public bool SwitchToSlot(int slot)
    {
        if (slot == CurrentSlot || GetSlot(slot) == null) return false;
        CurrentSlot = slot;
        switchLeft = SwitchSeconds;
        if (Player is { } p) p.Zoomed = false;
        ShowCurrent();
        return true;
    }

    /// <summary>Changes to the next filled slot after the current one, round to the first.</summary>
    public bool SwitchToNext()
    {
        for (int step = 1; step < slots.Count; step++)
            if (SwitchToSlot((CurrentSlot - 1 + step) % slots.Count + 1)) return true;
        return false;
    }

    protected override void OnStarted()
    {
        foreach (var slot in slots)
            if (slot?.GetComponent<KitWeapon>() is { } w) w.Rack = this;
        CurrentSlot = GetSlot(StartingSlot) != null ? StartingSlot : slots.FindIndex(s => s != null) + 1;
        ShowCurrent();
    }

    protected override void OnFrame() => switchLeft = MathF.Max(0f, switchLeft - World.Clock.DeltaTime);

    private void ShowCurrent()
    {
        var current = GetSlot(CurrentSlot);
        foreach (var slot in slots)
            if (slot != null && slot != current) slot.SetActive(false);
        current?.SetActive(true);
    }
}
