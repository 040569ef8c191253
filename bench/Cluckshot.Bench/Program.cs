using BenchmarkDotNet.Running;
using Cluckshot.Bench.Probes;

// Run one benchmark class with: dotnet run -c Release --project bench/Cluckshot.Bench -- --filter '*Name*'
// The probes (real flights, window frames, start-up; plain figures for the performance notes):
//   dotnet run -c Release --project bench/Cluckshot.Bench -- probe flight|window|startup [options]
if (args.Length > 0 && args[0] == "probe") return ProbeCommand.Run(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
