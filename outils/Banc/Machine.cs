namespace Fenk.Banc;

/// <summary>What the figures were measured on.</summary>
internal static class Machine
{
    public static string Description()
    {
        string processeur = "processeur inconnu";
        string memoire = "";
        if (File.Exists("/proc/cpuinfo"))
        {
            foreach (string ligne in File.ReadLines("/proc/cpuinfo"))
            {
                if (ligne.StartsWith("model name", StringComparison.Ordinal))
                {
                    processeur = ligne[(ligne.IndexOf(':', StringComparison.Ordinal) + 1)..].Trim();
                    break;
                }
            }
        }

        if (File.Exists("/proc/meminfo"))
            memoire = File.ReadLines("/proc/meminfo").First().Split(':')[1].Trim();

        // Other work on the machine slows a software renderer down first, so the load is part of the figures.
        string charge = File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ')[..3]) : "?";
        return $"Machine : {Environment.ProcessorCount} cœurs, {processeur}, mémoire {memoire}, charge {charge}";
    }
}
