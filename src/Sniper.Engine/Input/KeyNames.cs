namespace Sniper.Engine.Input;

/// <summary>Key names as scripts and the stored bindings write them: the <see cref="Key"/> names, in any letter case.</summary>
public static class KeyNames
{
    public static bool TryParse(string name, out Key key)
    {
        key = Key.None;
        return !IsNumber(name) && Enum.TryParse(name, ignoreCase: true, out key) && key != Key.None && Enum.IsDefined(key);
    }

    /// <summary>Enum parsing takes numbers too; names never are.</summary>
    internal static bool IsNumber(string name) => long.TryParse(name, out _);
}
