using Microsoft.AspNetCore.StaticFiles;
using Sniper.Tools.PromoServer;

// Serves the cross-promotion's descriptor and icons from a folder, for trying the menu's ads:
//   dotnet run --project tools/PromoServer -- [--port 8765] [--folder DIR]
// then start the game with --promo-url http://127.0.0.1:8765/moreapps.json
var options = ServerOptions.Parse(args);
var builder = WebApplication.CreateSlimBuilder();
builder.Logging.SetMinimumLevel(LogLevel.Warning);
builder.WebHost.UseUrls($"http://127.0.0.1:{options.Port}");
var app = builder.Build();
string baseAddress = $"http://127.0.0.1:{options.Port}";
var types = new FileExtensionContentTypeProvider();

// Every path is one file of the folder; "{base}" in a descriptor becomes the server's own address.
app.MapGet("/{**path}", (string? path) =>
{
    if (options.FileFor(path) is not { } file) return Results.NotFound();
    Console.WriteLine($"GET /{path}");
    string type = types.TryGetContentType(file, out var t) ? t : "application/octet-stream";
    return file.EndsWith(".json", StringComparison.OrdinalIgnoreCase)
        ? Results.Text(File.ReadAllText(file).Replace("{base}", baseAddress, StringComparison.Ordinal), type)
        : Results.File(file, type);
});

Console.WriteLine($"Serving {options.Folder} at {baseAddress}/ (descriptor: {baseAddress}/moreapps.json). Ctrl+C stops.");
app.Run();
