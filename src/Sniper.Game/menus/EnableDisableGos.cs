using Sniper.Engine.Core;

namespace Sniper.Game.Menus;

/// <summary>
/// At the moment <see cref="FunctionAt"/> names, activates every object of its enable list and then
/// deactivates every object of its disable list, so an object on both ends up inactive.
/// </summary>
public sealed class EnableDisableGos : Component
{
    public ClsEnableDisableGos EnableDisableObjs = new();
    public FunctionStates FunctionAt;

    protected override void OnCreated() => ActAt(FunctionStates.WhenCreated);

    protected override void OnEnabled() => ActAt(FunctionStates.WhenEnabled);

    protected override void OnStarted() => ActAt(FunctionStates.WhenStarted);

    protected override void OnDisabled() => ActAt(FunctionStates.WhenDisabled);

    public void EnableDisableObjects()
    {
        foreach (var o in EnableDisableObjs.EnableGos) o?.SetActive(true);
        foreach (var o in EnableDisableObjs.DisableGos) o?.SetActive(false);
    }

    private void ActAt(FunctionStates moment)
    {
        if (FunctionAt == moment) EnableDisableObjects();
    }
}
