using Hearth.Bench;

return FrameBench.Run(args);
