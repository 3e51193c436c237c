/*
 * Picks one benchmark by the first argument and returns its exit code; without a known switch,
 * FrameBench gets the arguments.
 */
using Hearth.Bench;

return args.Length > 0 && args[0] == "--scenes" ? SceneBench.Run()
    : args.Length > 0 && args[0] == "--store" ? StoreBench.Run()
    : args.Length > 0 && args[0] == "--switches" ? SwitchBench.Run()
    : args.Length > 0 && args[0] == "--physics" ? PhysicsBench.Run()
    : FrameBench.Run(args);
