using System.Globalization;
using System.Text.Json;

namespace Sniper.Game.Ads;

public sealed partial class InhouseAdsHandler
{
    public const string KEY_APPLIST = "AppsList";
    public const string KEY_ANDROID = "-Android";
    public const string KEY_VERSION = "Version";

    /// <summary>One app of the descriptor's list.</summary>
    public sealed class AppItem
    {
        public string AdType = "";
        public string AppTitle = "";
        public string IconUrl = "";
        public string Id = "";
    }

    /// <summary>The parsed descriptor: its version and its apps in rotation order.</summary>
    public sealed class MoreAppsDescriptor
    {
        public int AppsCount;
        public int Version;
        public List<AppItem> Items = [];

        /// <summary>
        /// Reads a descriptor: "Version" as a whole number (missing or not a number: 0), the list under
        /// "AppsList-Android" (missing: no apps) and each app's texts (missing: empty).
        /// </summary>
        /// <exception cref="FormatException">The text is not JSON, or a list, an app or a text has the wrong type.</exception>
        public static MoreAppsDescriptor Parse(string json)
        {
            try
            {
                using var document = JsonDocument.Parse(json);
                var root = document.RootElement;
                if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the descriptor is not a JSON object");
                var descriptor = new MoreAppsDescriptor { Version = VersionOf(root) };
                if (root.TryGetProperty(KEY_APPLIST + KEY_ANDROID, out var list))
                {
                    if (list.ValueKind != JsonValueKind.Array) throw new FormatException("the app list is not a list");
                    foreach (var app in list.EnumerateArray()) descriptor.Items.Add(parseItem(app));
                }
                descriptor.AppsCount = descriptor.Items.Count;
                return descriptor;
            }
            catch (JsonException e)
            {
                throw new FormatException("the descriptor is not valid JSON: " + e.Message, e);
            }
            catch (InvalidOperationException e)
            {
                // A text holding a lone surrogate escape ("\ud800") has no value.
                throw new FormatException("the descriptor holds a text that is not valid: " + e.Message, e);
            }
        }

        private static int VersionOf(JsonElement root)
        {
            if (!root.TryGetProperty(KEY_VERSION, out var version)) return 0;
            return version.ValueKind switch
            {
                JsonValueKind.Number when version.TryGetInt32(out int n) => n,
                JsonValueKind.String when int.TryParse(version.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) => n,
                _ => 0,
            };
        }

        private static AppItem parseItem(JsonElement app)
        {
            if (app.ValueKind != JsonValueKind.Object) throw new FormatException("an app is not a JSON object");
            return new AppItem
            {
                AdType = TextOf(app, "AdType"),
                AppTitle = TextOf(app, "AppTitle"),
                IconUrl = TextOf(app, "IconUrl"),
                Id = TextOf(app, "Id"),
            };
        }

        private static string TextOf(JsonElement app, string key)
        {
            if (!app.TryGetProperty(key, out var value)) return "";
            return value.ValueKind == JsonValueKind.String ? value.GetString()! : throw new FormatException($"\"{key}\" is not a text");
        }
    }
}
