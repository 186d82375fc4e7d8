using System.Collections.Concurrent;
using System.Reflection;

namespace Nebrix.Engine;

/// <summary>Components with a lower number are created, started and updated first. The default is 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}

/// <summary>Marks a public member of a component that a copy must not receive.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>Named after the methods of <see cref="Component"/>.</summary>
[Flags]
internal enum Callbacks
{
    Created = 1,
    Enabled = 2,
    Started = 4,
    PhysicsStep = 8,
    Frame = 16,
    AfterFrame = 32,
    Moved = 64,
    ApplicationPaused = 128,
    ApplicationQuitting = 256,
    Disabled = 512,
    Destroyed = 1024,
}

/// <summary>What reflection tells about a component class, worked out once.</summary>
internal sealed class ComponentKind
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;
    private static readonly ConcurrentDictionary<Type, ComponentKind> Known = new();

    private ComponentKind(Type type)
    {
        Order = type.GetCustomAttribute<RunOrderAttribute>()?.Order ?? 0;
        foreach (var callback in Enum.GetValues<Callbacks>())
        {
            var overridden =
                type.GetMember(callback.ToString(), MemberTypes.Method, BindingFlags.Instance | BindingFlags.NonPublic)
                .Any(method => method.DeclaringType != typeof(Component));
            if (overridden) Wanted |= callback;
        }

        Fields = [.. type.GetFields(Public).Where(IsCopied)];
        Properties = [.. type.GetProperties(Public).Where(property =>
            property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true }
            && property.GetIndexParameters().Length == 0 && IsCopied(property))];
    }

    public int Order { get; }
    public Callbacks Wanted { get; }
    public FieldInfo[] Fields { get; }
    public PropertyInfo[] Properties { get; }

    public static ComponentKind Of(Type type) => Known.GetOrAdd(type, static type => new ComponentKind(type));

    private static bool IsCopied(MemberInfo member) => !member.IsDefined(typeof(NotCopiedAttribute));
}
