using Sniper.Engine.Core;
using Sniper.Game.Enemies;

namespace Sniper.Game.Level;

// The stars of a won level, given when its panel opens.
public sealed partial class GameManager
{
    private List<NPCHealth> civilians = [];

    /// <summary>The grade of the win, once its panel has opened.</summary>
    public PlayGrade Grade { get; private set; }

    private static List<NPCHealth> CiviliansOf(IEnumerable<SceneObject> humans) =>
        [.. humans.Select(o => o.GetComponent<NPCHealth>()).OfType<NPCHealth>()];

    /// <summary>Grades the play as it stands, shows the stars and keeps the level's best.</summary>
    private void GradePlay()
    {
        int lost = civilians.Count(c => !IsAlive(c) || !c.IsAlive);
        Grade = new PlayGrade(totalKilledZombies, headshotTaken, Math.Max(totalHumans, lost), lost);
        World.Log.Info($"Level graded: {Grade.Stars} of {PlayGrade.MostStars} stars ({Grade.Summary})");
        Saves.KeepBestStars(currentSelectedMap, currentLevel, Grade.Stars);
        gamePlayUI.SetGrade(Grade);
    }
}
