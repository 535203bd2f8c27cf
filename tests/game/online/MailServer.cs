/*
 * Receives mail inside the test process: it picks a free loopback port, runs an SMTP listener
 * there and keeps what arrives for the test to read. A login passes through Admit and a message
 * through Inbox. Both write to concurrent queues, because the server works on its own tasks while
 * the test reads. The listener runs from construction until Dispose cancels its token.
 */
using System.Buffers;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using MimeKit;
using SmtpServer;
using SmtpServer.Authentication;
using SmtpServer.ComponentModel;
using SmtpServer.Protocol;
using SmtpServer.Storage;

namespace ChalkDays.Tests.Online;

/// <summary>An SMTP server on a loopback port that wants a login, and offers STARTTLS unless it is told not to.</summary>
internal sealed class MailServer : IDisposable
{
    public const string Password = "app-password";

    private readonly CancellationTokenSource _ending = new();

    public MailServer(bool offersTls = true)
    {
        // Port 0 makes the system choose a free port. The probe has to be closed before the SMTP
        // server can bind the same number, hence the inner block.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Port = ((IPEndPoint)probe.LocalEndpoint).Port;
        }

        var options = new SmtpServerOptionsBuilder().ServerName("localhost").Endpoint(endpoint =>
        {
            // A login over an unencrypted connection is accepted only when no TLS is offered.
            // Otherwise the client must upgrade with STARTTLS first.
            endpoint.Endpoint(new(IPAddress.Loopback, Port)).AuthenticationRequired().AllowUnsecureAuthentication(!offersTls);
            if (offersTls)
            {
                endpoint.Certificate(SelfSigned());
            }
        });
        var services = new ServiceProvider();
        services.Add(new Inbox(Mails));
        services.Add(new DelegatingUserAuthenticator(Admit));
        // The task lasts until the token is cancelled, so awaiting it here would never return.
        _ = new SmtpServer.SmtpServer(options.Build(), services).StartAsync(_ending.Token);
    }

    public int Port { get; }

    public ConcurrentQueue<MimeMessage> Mails { get; } = new();

    public ConcurrentQueue<string> Logins { get; } = new();

    public void Dispose() => _ending.Cancel();

    /// <summary>
    /// The certificate is valid from a day before now to a day after. It is signed by its own key,
    /// so a client that checks the chain has to be told to accept it.
    /// </summary>
    private static X509Certificate2 SelfSigned()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var certificate = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));

        // Windows serves no certificate whose key was never stored.
        return X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pkcs12), null);
    }

    /// <summary>
    /// The user is recorded before the password is compared, so refused logins appear in Logins
    /// too. Any user name is admitted with the right password.
    /// </summary>
    private bool Admit(string user, string password)
    {
        Logins.Enqueue(user);
        return password == Password;
    }

    private sealed class Inbox(ConcurrentQueue<MimeMessage> mails) : MessageStore
    {
        public override Task<SmtpResponse> SaveAsync(
            ISessionContext context, IMessageTransaction transaction, ReadOnlySequence<byte> buffer, CancellationToken cancellationToken)
        {
            // The buffer can consist of several segments, which ToArray joins into one copy. The
            // mail is queued before Ok is returned, so a client that has seen its message accepted
            // can count on finding it in Mails.
            mails.Enqueue(MimeMessage.Load(new MemoryStream(buffer.ToArray()), cancellationToken));
            return Task.FromResult(SmtpResponse.Ok);
        }
    }
}
