/*
 * Gives tests a real TLS connection without leaving the machine. The constructor starts listening
 * and leaves the accepting to LoopbackTls.AcceptAll, which passes each client to ServeAsync; that
 * one does the handshake, reads the head of the request, notes its first line and answers. A test
 * sends its requests to Host with a client built on TrustingHandler and reads Requests afterwards.
 * Connections run on other threads than the test, so the list is used only under its lock, and the
 * stop token ends the work on Dispose.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Stormwing.Tests.Shared;

namespace Stormwing.Game.Tests.Publisher;

/// <summary>
/// An HTTPS server on 127.0.0.1 with a certificate made for this test alone. It answers every request with the
/// same status and body, or holds the connection open without a word; it keeps each request line it read.
/// </summary>
internal sealed class LoopbackTlsServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers of parallel tests do not collide.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly List<string> requests = [];
    private readonly int status;
    private readonly byte[] body;
    private readonly bool stall;

    public LoopbackTlsServer(int status = 200, string body = "", bool stall = false)
    {
        this.status = status;
        this.body = Encoding.UTF8.GetBytes(body);
        this.stall = stall;
        Certificate = LoopbackTls.MakeCertificate();
        // Listening starts in the constructor because Host reads the real port from the listener,
        // and the certificate is made before that because the first handshake needs it.
        listener.Start();
        _ = Task.Run(() => LoopbackTls.AcceptAll(listener, stop.Token, ServeAsync));
    }

    public X509Certificate2 Certificate { get; }

    public string Host => $"127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    public string[] Requests
    {
        get
        {
            // Returns a copy, so a caller can go through it while other connections still add
            // lines.
            lock (requests) return [.. requests];
        }
    }

    /// <summary>A client handler that trusts this server's certificate, and nothing else, for this test only.</summary>
    public SocketsHttpHandler TrustingHandler()
    {
        var trusted = Certificate;
        var handler = new SocketsHttpHandler { AllowAutoRedirect = false };
        // A wrong host name is refused at once. Otherwise the chain is judged anew against this
        // one certificate, because the system's roots do not know it; the errors reported for that
        // are therefore not decisive.
        handler.SslOptions.RemoteCertificateValidationCallback = (_, certificate, _, errors) =>
        {
            if (certificate is null || (errors & SslPolicyErrors.RemoteCertificateNameMismatch) != 0) return false;
            using var chain = new X509Chain();
            chain.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
            chain.ChainPolicy.CustomTrustStore.Add(trusted);
            chain.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
            return chain.Build(new X509Certificate2(certificate));
        };
        return handler;
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                await using var tls = new SslStream(client.GetStream());
                await tls.AuthenticateAsServerAsync(new SslServerAuthenticationOptions { ServerCertificate = Certificate }, stop.Token);
                var head = await ReadHeadAsync(tls);
                // The client closed without sending anything, so there is no request line to keep.
                if (head.Length == 0) return;
                // Noted before the stall, so a test can see that a request arrived even if it gets
                // no answer.
                lock (requests) requests.Add(head.Split("\r\n")[0]);
                if (stall)
                {
                    // Holds the connection until Dispose cancels the token; the exception this
                    // raises is caught below.
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }
                // Any other status gets the word Error, for example "404 Error"; the number is
                // what counts.
                var reason = status == 200 ? "OK" : "Error";
                // The length is that of the UTF-8 bytes, not of the characters: a Chinese
                // character counts as 3. The connection closes after one answer, as the client
                // object is disposed on the way out.
                var header = $"HTTP/1.1 {status} {reason}\r\nContent-Type: application/json; charset=utf-8\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
                await tls.WriteAsync(Encoding.ASCII.GetBytes(header), stop.Token);
                await tls.WriteAsync(body, stop.Token);
                await tls.FlushAsync(stop.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or System.Security.Authentication.AuthenticationException or ObjectDisposedException)
            {
                // A client that refused the certificate or went away ends its connection; the server goes on.
            }
        }
    }

    private async Task<string> ReadHeadAsync(Stream stream)
    {
        var read = new StringBuilder();
        var one = new byte[1];
        // Reading single bytes stops exactly at the blank line that ends the head. A closed
        // connection or 16384 characters end it too, and what was read so far is returned.
        while (!read.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && read.Length < 16384)
        {
            if (await stream.ReadAsync(one, stop.Token) == 0) break;
            read.Append((char)one[0]);
        }
        return read.ToString();
    }

    public void Dispose()
    {
        // Cancelling comes first, to tell the accept loop and stalled connections to end before
        // the things they use are disposed. It does not wait for them; a connection that then
        // meets a disposed object ends in the catch of ServeAsync.
        stop.Cancel();
        listener.Stop();
        Certificate.Dispose();
        stop.Dispose();
    }
}
