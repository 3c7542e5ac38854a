// Passes the arguments and console writers on; the result becomes the exit code.
return Morvane.App.GameLauncher.Run(args, Console.Out, Console.Error);
