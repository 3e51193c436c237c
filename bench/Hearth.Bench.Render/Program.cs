using Hearth.Bench.Render;

if (BenchOptions.Parse(args, out var error) is not { } options)
{
    Console.Error.WriteLine($"render bench: {error}");
    return 2;
}

// Layers drawn over the scene in every engine frame (a full UI screen, once its renderer exists).
IFrameLayer[] layers = [];
return new RenderBench(options, layers).Run();
