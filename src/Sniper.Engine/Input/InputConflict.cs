namespace Sniper.Engine.Input;

/// <summary>One key bound to two actions that are live in the same context.</summary>
public readonly record struct InputConflict(Key Key, InputAction First, InputAction Second);
