namespace Fenk.Bureau;
internal static class Programme { private static void Main() { } }
