using BenchmarkDotNet.Running;
using Sniper.Bench;

// Run by hand: dotnet run -c Release --project bench/Sniper.Bench -- zombies [COUNT...]
//          or: dotnet run -c Release --project bench/Sniper.Bench -- actors
//          or: dotnet run -c Release --project bench/Sniper.Bench -- --filter '*'
if (args is ["zombies", .. var counts]) ZombieBench.Run(counts.Length == 0 ? ZombieBench.Counts : [.. counts.Select(int.Parse)]);
else if (args is ["actors"]) ActorBench.Run();
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
