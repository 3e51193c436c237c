using Hearth.Bench;

return args.Length > 0 && args[0] == "--scenes" ? SceneBench.Run() : FrameBench.Run(args);
