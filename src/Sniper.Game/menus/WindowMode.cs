namespace Sniper.Game.Menus;

/// <summary>How the desktop window sits on the screen.</summary>
public enum WindowMode { Windowed, Borderless, Fullscreen }
