using BenchmarkDotNet.Running;
using Morvane.Bench;

// Every benchmark class of this assembly; pick with --filter, e.g. --filter '*Path*'.
// "veteran-mirror" runs the Veteran's mirrored table instead.
if (args.Length > 0 && args[0] == VeteranMirror.NAME)
{
    return VeteranMirror.Run(args[1..]);
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
