/*
 * Builds a short-lived self-signed RSA certificate, with its private key, that a TLS server on
 * this machine can present.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Fenk.Banc;

/// <summary>A key and a certificate for localhost, made for one run and signed by themselves.</summary>
internal static class CertificatBanc
{
    private const string AUTHENTIFICATION_SERVEUR = "1.3.6.1.5.5.7.3.1";

    public static X509Certificate2 Creer()
    {
        using var cle = RSA.Create(2048);
        var demande = new CertificateRequest("CN=localhost", cle, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var noms = new SubjectAlternativeNameBuilder();
        noms.AddDnsName("localhost");
        noms.AddIpAddress(IPAddress.Loopback);
        demande.CertificateExtensions.Add(noms.Build());
        // Marks it, as a critical extension, as no certificate authority.
        demande.CertificateExtensions.Add(new X509BasicConstraintsExtension(false, false, 0, true));
        demande.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid(AUTHENTIFICATION_SERVEUR)], false));
        // Valid from a day ago, so a clock slightly behind still accepts it.
        return demande.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
    }
}
