using BenchmarkDotNet.Running;
using Morvane.Bench;

// `screens` measures each menu screen's first open; otherwise every benchmark class of this assembly, picked with --filter, e.g. --filter '*Path*'.
if (args is [ScreenFirstOpen.COMMAND])
{
    return ScreenFirstOpen.Run(Console.Out);
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
