using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Tolvane.Game.Tests.Content;

/// <summary>
/// New copies of the engine, the game and these tests in a load context of their own: their static state,
/// the content tables included, starts empty, so a test can start the game on a content folder other than
/// the packaged one. The test framework and the runtime are shared with the default context.
/// </summary>
internal sealed class FreshGameContext() : AssemblyLoadContext("fresh-game", isCollectible: true)
{
    private static readonly string[] Own = ["Tolvane.Engine", "Tolvane.Game", "Tolvane.Game.Tests"];

    /// <summary>Runs the static <paramref name="method"/> of <paramref name="type"/> in its copy here, then unloads; its failure is rethrown as it was.</summary>
    public static void Run(Type type, string method, params object[] args)
    {
        var context = new FreshGameContext();
        try
        {
            var copy = context.LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!;
            Assert.NotSame(type, copy);
            copy.GetMethod(method, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)!.Invoke(null, args);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            ExceptionDispatchInfo.Throw(e.InnerException);
        }
        finally
        {
            context.Unload();
        }
    }

    protected override Assembly? Load(AssemblyName name) =>
        Own.Contains(name.Name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;
}
