/*
 * Checks a loaded save in two stages and replaces what is out of range. Repair first holds the
 * fields of state to fixed limits; then, only when a catalogue is given, it checks the chosen
 * indexes in state and the unlocked levels and weapon values in Prefs against it. The local
 * helpers AtLeast, Finite and Below return the value to keep, while Fix logs the change and sets
 * the flag that Repair returns. RepairWeapon receives Fix as a delegate, so its repairs raise the
 * same flag.
 */
using System.Globalization;
using Sniper.Game.Economy;

namespace Sniper.Game.Core;

// Saved values out of range (a damaged or hand-edited file) are put back in range on load, one log line
// each, so the game never crashes on them or becomes unplayable. The stored text keeps its format.
public sealed partial class SaveManager
{
    /// <returns>True when a value was repaired.</returns>
    private bool Repair(SaveCatalogue? catalogue)
    {
        bool repaired = false;
        // Only reports the repair; storing the new value is left to the caller. A check that
        // changes a value without calling this would leave the result false.
        void Fix(string field, object found, object value)
        {
            World.Log.Error(string.Create(CultureInfo.InvariantCulture, $"Saved {field} {found} is out of range; using {value}"));
            repaired = true;
        }
        int AtLeast(string field, int found, int min, int value)
        {
            if (found >= min) return found;
            Fix(field, found, value);
            return value;
        }
        // The finite test is needed beside the minimum, because positive infinity would pass found
        // >= min.
        float Finite(string field, float found, float min, float value)
        {
            if (float.IsFinite(found) && found >= min) return found;
            Fix(field, found, value);
            return value;
        }
        // Valid indexes run from 0 to count - 1, and others become 0 instead of the nearest end:
        // with count 5, 4 stays, while 5 and -1 both give 0.
        int Below(string field, int found, int count)
        {
            if (found >= 0 && found < count) return found;
            Fix(field, found, 0);
            return 0;
        }

        var s = state;
        s.golds = AtLeast(nameof(s.golds), s.golds, 0, 0);
        s.cash = AtLeast(nameof(s.cash), s.cash, 0, 0);
        s.radarCells = AtLeast(nameof(s.radarCells), s.radarCells, 0, 0);
        s.spankyBars = AtLeast(nameof(s.spankyBars), s.spankyBars, 0, 0);
        s.remainingEnergyBars = AtLeast(nameof(s.remainingEnergyBars), s.remainingEnergyBars, 0, 0);
        s.currentRank = AtLeast(nameof(s.currentRank), s.currentRank, 1, 1);
        s.secreteBoxReward = AtLeast(nameof(s.secreteBoxReward), s.secreteBoxReward, 0, 0);
        s.sniperActualZoom = Finite(nameof(s.sniperActualZoom), s.sniperActualZoom, 0f, 0f);
        s.rifleActualZoom = Finite(nameof(s.rifleActualZoom), s.rifleActualZoom, 0f, 0f);
        s.gameExitTime = Finite(nameof(s.gameExitTime), s.gameExitTime, 0f, 0f);
        s.currentXP = Finite(nameof(s.currentXP), s.currentXP, 0f, 0f);
        s.previousXP = Finite(nameof(s.previousXP), s.previousXP, 0f, 0f);
        // A fresh SaveState supplies the fallback. As the smallest positive float, float.Epsilon
        // used as the minimum turns away zero as well as negatives.
        float sensitivity = new SaveState().sensitivityMultiplyer;
        s.sensitivityMultiplyer = Finite(nameof(s.sensitivityMultiplyer), s.sensitivityMultiplyer, float.Epsilon, sensitivity);
        if (catalogue == null) return repaired;

        var maps = catalogue.Maps.maps;
        // The map comes first because its number indexes maps on the next line, and that map's
        // level count bounds the three level fields after it.
        s.selectedMap = Below(nameof(s.selectedMap), s.selectedMap, maps.Count);
        int levels = maps[s.selectedMap].mapLevels.Count;
        s.selectLevel = Below(nameof(s.selectLevel), s.selectLevel, levels);
        s.currentExtraScene = Below(nameof(s.currentExtraScene), s.currentExtraScene, levels);
        s.currentTrailScene = Below(nameof(s.currentTrailScene), s.currentTrailScene, levels);
        s.selectedPrimaryWeapon = Below(nameof(s.selectedPrimaryWeapon), s.selectedPrimaryWeapon, catalogue.Primary.weapons.Count);
        s.selectedSecondaryWeapon = Below(nameof(s.selectedSecondaryWeapon), s.selectedSecondaryWeapon, catalogue.Secondary.weapons.Count);
        for (int m = 0; m < maps.Count; m++)
        {
            // An absent key stays absent. On a map with 10 levels a stored 9 is kept, while 10
            // goes back to 0, leaving just the first level open.
            string key = MapKey(m);
            int unlocked = Prefs.GetInt(key);
            if (Prefs.HasKey(key) && (unlocked < 0 || unlocked >= maps[m].mapLevels.Count))
                Prefs.SetInt(key, Below($"unlocked level of map {m}", unlocked, maps[m].mapLevels.Count));
        }
        foreach (var list in new[] { catalogue.Primary, catalogue.Secondary })
        {
            for (int w = 0; w < list.weapons.Count; w++) RepairWeapon(list, w, Fix);
        }
        return repaired;
    }

    /// <summary>Upgrade levels start at 1; actual values below their scale go back to the weapon's starting value.</summary>
    private void RepairWeapon(WeaponsList list, int w, Action<string, object, object> fix)
    {
        var weapon = list.weapons[w];
        foreach (var keys in new[] { PowerKeys, ZoomKeys, StabilityKeys, CapacityKeys })
        {
            string level = LevelKey(keys, list, w);
            if (Prefs.HasKey(level) && Prefs.GetInt(level) < 1)
            {
                fix(level, Prefs.GetInt(level), 1);
                Prefs.SetInt(level, 1);
            }
        }
        // A stored value below min is replaced by start, not raised to min, and there is no upper
        // limit. An absent key is not created.
        void Value(UpgradeKeys keys, int min, int start)
        {
            string key = ValueKey(keys, list, w);
            if (!Prefs.HasKey(key) || Prefs.GetInt(key) >= min) return;
            fix(key, Prefs.GetInt(key), start);
            Prefs.SetInt(key, start);
        }
        // Power is held to at least 1 even where minPower is 0, so a stored 0 is replaced there
        // too.
        Value(PowerKeys, Math.Max(weapon.minPower, 1), weapon.currentPower);
        Value(StabilityKeys, weapon.minStability, weapon.currentStability);
        Value(CapacityKeys, weapon.minCapacity, weapon.currentCapcity);
        string zoom = ValueKey(ZoomKeys, list, w);
        float z = Prefs.GetFloat(zoom);
        // Zoom is stored as a float, so it can't go through Value, which reads integers. NaN and
        // the infinities fail the finite test whatever minZoom is.
        if (Prefs.HasKey(zoom) && !(float.IsFinite(z) && z >= weapon.minZoom))
        {
            fix(zoom, z, weapon.currentZoom);
            Prefs.SetFloat(zoom, weapon.currentZoom);
        }
    }
}
