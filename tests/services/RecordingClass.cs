namespace Shared.Tests;

/// <summary>Notes every call to the platform class, and hands it on to another if there is one.</summary>
sealed class RecordingClass(List<(string Method, object[] Args)> calls, float dpi, IGameLibClass? inner = null)
    : IGameLibClass
{
    public object CurrentActivity => inner?.CurrentActivity ?? "activity";
    public float ScreenDpi => dpi;

    public void CallStatic(string methodName, params object[] args)
    {
        calls.Add((methodName, args));
        inner?.CallStatic(methodName, args);
    }

    public static string Text((string Method, object[] Args) call) => $"{call.Method}({string.Join(", ", call.Args)})";
}
