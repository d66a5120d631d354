namespace Sniper.Game.Campaign;

/// <summary>
/// A plain list of level contents and starts, kept beside the catalogue; the game reads levels from the
/// catalogue's maps (<see cref="MapsList"/>), not from this list.
/// </summary>
public sealed class LevelList
{
    public List<LevelObject> levelObject = [];
}
