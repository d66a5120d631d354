using BenchmarkDotNet.Running;

// Run by hand: dotnet run -c Release --project bench/Sniper.Bench -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
