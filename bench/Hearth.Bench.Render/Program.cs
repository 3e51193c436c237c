using Hearth.Bench.Render;

if (BenchOptions.Parse(args, out var error) is not { } options)
{
    Console.Error.WriteLine($"render bench: {error}");
    return 2;
}

if (options.Kitchen)
{
    return KitchenBench.Run();
}

if (options.Scenes)
{
    return new SceneBench(options).Run();
}

if (options.KeptUi)
{
    return new KeptUiBench(options).Run();
}

if (options.Ratios)
{
    return new SceneRatioBench(options).Run();
}

// A full UI screen is drawn over the scene in every frame, on both sides.
using var ui = new UiScreenLayer();
IFrameLayer[] layers = [ui];
return new RenderBench(options, layers).Run();
