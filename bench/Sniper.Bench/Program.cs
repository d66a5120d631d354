using BenchmarkDotNet.Running;
using Sniper.Bench;

// Run by hand: dotnet run -c Release --project bench/Sniper.Bench -- zombies
//          or: dotnet run -c Release --project bench/Sniper.Bench -- --filter '*'
if (args is ["zombies"]) ZombieBench.Run();
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
