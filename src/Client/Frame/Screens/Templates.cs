using System.Reflection;

namespace Zelvendo.Client.Frame.Screens;

/// <summary>Marks the static method that builds a screen. Its path is "Views/", a folder if any, and the view's class.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}

/// <summary>The screen templates: every <see cref="TemplateAttribute"/> method of a class named …Template.</summary>
public static class Templates
{
    static readonly Dictionary<string, Func<View>> Builders = (
        from type in typeof(Templates).Assembly.GetTypes()
        where type.Name.EndsWith("Template", StringComparison.Ordinal)
            || type.Name.EndsWith("Templates", StringComparison.Ordinal)
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        let template = method.GetCustomAttribute<TemplateAttribute>()
        where template is not null
        select (template.Path, method.CreateDelegate<Func<View>>())).ToDictionary();

    /// <summary>The path of every screen template.</summary>
    internal static IEnumerable<string> Paths => Builders.Keys;

    public static View? Instantiate(string path) => Builders.GetValueOrDefault(path)?.Invoke();
}
