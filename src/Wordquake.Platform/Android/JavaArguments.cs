/*
 * Modelled methods unpack their loosely typed arguments here: count and types are checked before
 * any cast, so a mismatch surfaces as an AndroidInteropException naming the member, not as a cast
 * or index error.
 */
namespace Wordquake.Platform.Android;

/// <summary>Checks the arguments of a modelled method against its parameter types, as the framework would.</summary>
internal static class JavaArguments
{
    public static T One<T>(string member, object?[] args)
    {
        Expect(member, args, typeof(T));
        return (T)args[0]!;
    }

    public static (T1, T2) Two<T1, T2>(string member, object?[] args)
    {
        Expect(member, args, typeof(T1), typeof(T2));
        return ((T1)args[0]!, (T2)args[1]!);
    }

    private static void Expect(string member, object?[] args, params Type[] parameters)
    {
        var fits = args.Length == parameters.Length;
        // A wrong count leaves fits false, so the loop never starts and parameters[i] stays in
        // range.
        for (var i = 0; fits && i < args.Length; i++)
        {
            // IsInstanceOfType is false for null, so a null argument is refused for every
            // parameter type.
            fits = parameters[i].IsInstanceOfType(args[i]);
        }
        if (!fits)
        {
            throw new AndroidInteropException(
                $"{member} takes ({string.Join(", ", parameters.Select(Name))}); it was given ({string.Join(", ", args.Select(Describe))})");
        }
    }

    private static string Name(Type type) => type == typeof(Intent) ? IntentClass.ClassName : type.Name;

    private static string Describe(object? arg) => arg switch
    {
        null => "null",
        JavaObject o => o.ClassName,
        _ => arg.GetType().Name,
    };
}
