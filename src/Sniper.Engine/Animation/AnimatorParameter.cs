namespace Sniper.Engine.Animation;

public enum AnimatorParameterType { Int, Bool, Trigger }

/// <summary>A named value transitions test; bools and triggers hold 0 or 1.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, int DefaultValue);
