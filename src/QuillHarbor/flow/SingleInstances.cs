namespace QuillHarbor.Flow;

/// <summary>
/// Every kind of single instance, so a new run in the same process (the headless host builds one world per
/// test) starts with none left over from the last one.
/// </summary>
public static class SingleInstances
{
    private static readonly List<Action> Forgets = [];

    public static void ForgetAll()
    {
        lock (Forgets)
        {
            foreach (var forget in Forgets)
            {
                forget();
            }
        }
    }

    internal static void Register(Action forget)
    {
        lock (Forgets)
        {
            Forgets.Add(forget);
        }
    }
}
