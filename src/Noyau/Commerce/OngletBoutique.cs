/*
 * Names the shop panel's tabs; ModeleBoutique starts on Vendre.
 */
namespace Fenk.Noyau;

public enum OngletBoutique { Acheter, Vendre, Reparer }
