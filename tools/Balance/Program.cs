using Sniper.Content.Data;
using Sniper.Tools.Balance;

// Writes the balance table of the game data: balance [DATA_FOLDER] [OUTPUT] (defaults: the shipped data, docs/balance.md).
string data = args.Length > 0 ? args[0] : GameData.DefaultFolder;
string output = args.Length > 1 ? args[1] : Path.Combine("docs", "balance.md");
var table = BalanceTable.Build(GameData.Load(data));
File.WriteAllText(output, table.Markdown());
Console.WriteLine($"{output}: {table.Rows.Count} levels, {table.Rows.Count(r => !r.Ahead)} behind");
return table.Rows.All(r => r.Ahead) ? 0 : 1;
