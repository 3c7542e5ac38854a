using BenchmarkDotNet.Running;
using Morvane.Bench;

// Every benchmark class of this assembly; pick with --filter, e.g. --filter '*Path*'.
// "veteran-mirror" runs the Veteran's mirrored table instead, "screens" each menu screen's first open.
if (args.Length > 0 && args[0] == VeteranMirror.NAME)
{
    return VeteranMirror.Run(args[1..]);
}

if (args is [ScreenFirstOpen.COMMAND])
{
    return ScreenFirstOpen.Run(Console.Out);
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
