// An independent KCP engine that echoes every message, for the interoperability test.
// Each line on standard input holds packets in hexadecimal and is answered by one line of packets.
package main

import (
	"bufio"
	"encoding/hex"
	"fmt"
	"log"
	"os"
	"strings"
	"time"

	kcp "github.com/xtaci/kcp-go"
)

func main() {
	var outgoing []string
	engine := kcp.NewKCP(0, func(packet []byte, size int) {
		outgoing = append(outgoing, hex.EncodeToString(packet[:size]))
	})
	engine.NoDelay(1, 10, 2, 1)
	engine.WndSize(4096, 4096)
	engine.SetMtu(1199)

	lines := bufio.NewScanner(os.Stdin)
	lines.Buffer(nil, 64<<20)
	rounds := time.Tick(5 * time.Millisecond)
	for lines.Scan() {
		for _, text := range strings.Fields(lines.Text()) {
			packet, err := hex.DecodeString(text)
			if err != nil || engine.Input(packet, true, false) != 0 {
				log.Fatalf("refused packet %s", text)
			}
		}
		for engine.PeekSize() > 0 {
			message := make([]byte, engine.PeekSize())
			engine.Recv(message)
			engine.Send(message)
		}

		<-rounds
		engine.Update()
		fmt.Println(strings.Join(outgoing, " "))
		outgoing = nil
	}
}
