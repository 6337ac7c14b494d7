namespace Tolvane.Engine;

/// <summary>
/// A view template by resource path ("Prefabs/...") whose instances carry a <typeparamref name="T"/>
/// on their root: the widget type's own typed factory. The builder is registered under the path on
/// first use, so no start-up list can forget it; a builder registered under the path before (a test's
/// stand-in) is used instead.
/// </summary>
public sealed class Template<T>(string path, Func<T> build) where T : Component
{
    public string Path => path;

    /// <summary>Registers the builder under the path (again after the resources were reset).</summary>
    public void Register() => Resources.RegisterTemplate(path, build);

    /// <summary>A fresh instance under <paramref name="parent"/>, or null when the path's tree carries no <typeparamref name="T"/>.</summary>
    public T? Create(Node parent)
    {
        if (!Resources.HasTemplate(path)) Register();
        return Resources.Instantiate<T>(path, parent);
    }
}
