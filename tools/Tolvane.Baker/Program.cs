using Tolvane.Baker;

// Bakes the art recipe into atlas pages, fonts and a manifest.
// Usage: Tolvane.Baker --recipe FILE --packages DIR --out DIR
string? recipePath = null, packages = null, output = null;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--recipe": recipePath = args[i + 1]; break;
        case "--packages": packages = args[i + 1]; break;
        case "--out": output = args[i + 1]; break;
        default:
            Console.Error.WriteLine($"Unknown option {args[i]}");
            return 2;
    }
}
if (recipePath is null || packages is null || output is null)
{
    Console.Error.WriteLine("Usage: Tolvane.Baker --recipe FILE --packages DIR --out DIR");
    return 2;
}

try
{
    var report = Baker.Bake(Recipe.Load(recipePath), packages, output);
    Console.WriteLine($"Baked {report}");
    return 0;
}
catch (RecipeException e)
{
    Console.Error.WriteLine($"Bake failed: {e.Message}");
    return 1;
}
